namespace Korvanta;

/// <summary>One named value of an analytics event: a text or a number.</summary>
public readonly struct AnalyticsParameter
{
    public string Name { get; }
    public string? Text { get; }
    public double Number { get; }
    public bool IsNumber => Text is null;

    public AnalyticsParameter(string name, string text)
    {
        Name = name;
        Text = text ?? "";
        Number = 0;
    }

    public AnalyticsParameter(string name, double number)
    {
        Name = name;
        Text = null;
        Number = number;
    }
}
