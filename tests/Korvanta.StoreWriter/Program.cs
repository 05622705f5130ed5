using Korvanta.Engine.Storage;

// Writes generation n into every key, saves, and goes on until killed. The store file must always
// hold one whole generation: the same n in every key. "ready" comes after the first save, so every
// kill lands among saves however slowly the machine starts the process.
var store = new KeyValueStore(args[0]);
int n = store.GetInt("generation");
void WriteGeneration()
{
    n++;
    store.SetInt("generation", n);
    for (int i = 0; i < 20; i++) store.SetString("text" + i, new string((char)('a' + n % 26), 200) + n);
    store.Save();
}
WriteGeneration();
Console.WriteLine("ready");
Console.Out.Flush();
while (true) WriteGeneration();
