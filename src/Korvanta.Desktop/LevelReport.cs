namespace Korvanta.Desktop;

/// <summary>What the review of one level found: the art rules it breaks at each shot, and what its poses drop or jump.</summary>
public sealed class LevelReport
{
    public int Level { get; }
    /// <summary>Why the review could not see everything (a path that did not play); these fail a render.</summary>
    public List<string> Problems { get; } = new();
    /// <summary>What is worth saying but fails nothing (a level without its ways through yet).</summary>
    public List<string> Warnings { get; } = new();
    /// <summary>By pose ("win", "lose"): the objects shown in the start pose when the poses swapped that the pose lacks.</summary>
    public Dictionary<string, List<string>> Missing { get; } = new();
    /// <summary>By pose: the objects of both that jump when the poses swap.</summary>
    public Dictionary<string, List<PoseJump>> Jumps { get; } = new();
    /// <summary>Sprites drawn too big, each with the first shot it was seen in.</summary>
    public List<(string Shot, OversizedSprite Sprite)> Oversized { get; } = new();
    /// <summary>Objects cut by the window's edges, each with the first shot it was seen in.</summary>
    public List<(string Shot, CutObject Cut)> Cut { get; } = new();

    public LevelReport(int level) => Level = level;

    public int MissingCount => Missing.Values.Sum(m => m.Count);
    public int JumpCount => Jumps.Values.Sum(j => j.Count);

    /// <summary>Whether the level keeps every rule the review checks.</summary>
    public bool Clean => MissingCount == 0 && Oversized.Count == 0 && Cut.Count == 0;

    /// <summary>Adds what a shot shows, leaving out what an earlier shot already reported.</summary>
    public void AddShot(string shot, IEnumerable<OversizedSprite> oversized, IEnumerable<CutObject> cut)
    {
        foreach (var o in oversized)
            if (!Oversized.Any(x => x.Sprite.Path == o.Path)) Oversized.Add((shot, o));
        foreach (var c in cut)
            if (!Cut.Any(x => x.Cut.Path == c.Path)) Cut.Add((shot, c));
    }

    public void Write(TextWriter output)
    {
        output.WriteLine($"level {Level}: {Summary()}");
        foreach (var p in Problems) output.WriteLine($"  problem: {p}");
        foreach (var w in Warnings) output.WriteLine($"  note: {w}");
        foreach (var (pose, paths) in Missing)
            if (paths.Count > 0) output.WriteLine($"  missing from {pose}: {string.Join(", ", paths)}");
        foreach (var (pose, jumps) in Jumps)
            if (jumps.Count > 0) output.WriteLine($"  jumps into {pose}: {string.Join(", ", jumps)}");
        foreach (var group in Oversized.GroupBy(o => o.Shot))
            output.WriteLine($"  sprites past {ArtChecks.MaxSpriteScale}x ({group.Key}): {string.Join(", ", group.Select(o => o.Sprite))}");
        foreach (var group in Cut.GroupBy(c => c.Shot))
            output.WriteLine($"  cut by the edges ({group.Key}): {string.Join(", ", group.Select(c => c.Cut))}");
    }

    public string Summary() => Clean && Problems.Count == 0
        ? "clean"
        : $"{MissingCount} missing from poses, {JumpCount} jumps, {Oversized.Count} oversized sprites, {Cut.Count} cut by the edges" +
          (Problems.Count > 0 ? $", {Problems.Count} problems" : "");
}
