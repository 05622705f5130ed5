namespace Korvanta;

/// <summary>A registration token the messaging service issued. It is a secret: never log or show it.</summary>
public sealed class PushTokenEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
