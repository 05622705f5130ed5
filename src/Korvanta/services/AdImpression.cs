namespace Korvanta;

/// <summary>What one shown ad earned, as the mediation reports it. Revenue is in US dollars.</summary>
public sealed record AdImpression(string AdNetwork, string AdUnit, string InstanceName, double Revenue, string Precision);
