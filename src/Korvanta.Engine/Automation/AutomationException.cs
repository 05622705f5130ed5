namespace Korvanta.Engine.Automation;

/// <summary>A script or a driver call that cannot be carried out: a malformed line, an object that is not there.</summary>
public sealed class AutomationException : Exception
{
    public AutomationException(string message) : base(message) { }
}
