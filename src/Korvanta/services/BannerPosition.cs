/*
 * Picks the screen edge the banner is pinned to; Bottom, being zero, is the default.
 */
namespace Korvanta;

public enum BannerPosition { Bottom, Top }
