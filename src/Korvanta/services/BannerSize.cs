namespace Korvanta;

/// <summary>Smart spans the width of the screen; Standard is a fixed strip in the middle.</summary>
public enum BannerSize { Smart, Standard }
