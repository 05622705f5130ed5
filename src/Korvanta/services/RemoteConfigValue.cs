using System.Text;

namespace Korvanta;

/// <summary>The value of one remote configuration key: a text, also readable as its UTF-8 bytes.</summary>
public readonly record struct RemoteConfigValue(string StringValue)
{
    public byte[] ByteArrayValue => Encoding.UTF8.GetBytes(StringValue ?? "");
}
