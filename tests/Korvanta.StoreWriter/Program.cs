using Korvanta.Engine.Storage;

// Writes generation n into every key, saves, and goes on until killed. The store file must always
// hold one whole generation: the same n in every key.
var store = new KeyValueStore(args[0]);
int n = store.GetInt("generation");
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    n++;
    store.SetInt("generation", n);
    for (int i = 0; i < 20; i++) store.SetString("text" + i, new string((char)('a' + n % 26), 200) + n);
    store.Save();
}
