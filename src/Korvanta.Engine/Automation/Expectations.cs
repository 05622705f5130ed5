/*
 * Turns the words after "expect" into a check in two stages. Compile validates counts and values
 * while the script is parsed, throwing a FormatException that the parser ties to a line, and
 * returns a closure that reads the driver's host, store or objects when the step runs. The closure
 * returns a mismatch as text, while a name outside the host's known list or an object that can't
 * be found throws AutomationException.
 */
namespace Korvanta.Engine.Automation;

/// <summary>The checks of "expect" lines. Each returns null when it holds, else what was seen instead.</summary>
static class Expectations
{
    public static Func<AutomationDriver, TextWriter, string?> Compile(string what, string[] a, string usage)
    {
        void Count(int n)
        {
            if (a.Length != n) throw new FormatException($"expect {what} takes {n} value{(n == 1 ? "" : "s")}, got {a.Length} (usage: {usage})");
        }
        switch (what)
        {
            case "state":
                Count(1);
                // No host gives null, which Same reports as no game; a host without a state gives
                // "(none)", so the two cases stay apart.
                return (d, _) => Same("state", a[0], d.Host is null ? null : d.Host.GameState ?? "(none)", d.Host?.GameStates);
            case "screen":
                Count(1);
                return (d, _) => Same("screen", a[0], d.Host is null ? null : d.Host.Screen ?? "(none)", d.Host?.Screens);
            case "level":
            {
                Count(1);
                if (!int.TryParse(a[0], out int level)) throw new FormatException($"expect level takes a level number, got '{a[0]}'");
                // The parsed number is written back as text, so "07" is compared as "7".
                return (d, _) => Same("level", level.ToString(), d.Host is null ? null : d.Host.Level?.ToString() ?? "(none)");
            }
            case "store":
                Count(2);
                return (d, _) =>
                {
                    if (d.Store is not { } store) return "there is no store";
                    var seen = StoreValue(store, a[0]);
                    // Compared exactly, case included, unlike state and screen names.
                    if (seen == a[1]) return null;
                    return seen is null ? $"the store has no key {a[0]}" : $"the store has {a[0]} = {seen}";
                };
            case "active":
            {
                Count(2);
                bool wanted = a[1] switch
                {
                    "true" => true,
                    "false" => false,
                    _ => throw new FormatException($"expect active takes true or false, got '{a[1]}'"),
                };
                return (d, _) =>
                {
                    // Inactive objects must be accepted here, or expecting false could not pass
                    // for them.
                    var obj = d.Objects.Find(a[0], mustBeActive: false);
                    bool active = obj.ActiveInHierarchy;
                    if (active == wanted) return null;
                    if (obj.IsDestroyed) return $"{a[0]} was destroyed";
                    return $"{obj.Transform.Path} is {(active ? "active" : "not active")}";
                };
            }
        }
        throw new FormatException($"cannot expect '{what}' (usage: {usage})");
    }

    /// <summary>
    /// Names compare without regard to case: "expect state winning" means the same as "Winning". A name
    /// the game can never have is the script's mistake, not the game's: it stops the script as broken.
    /// </summary>
    static string? Same(string what, string expected, string? seen, IReadOnlyList<string>? possible = null)
    {
        if (seen is null) return $"no game is running here to have a {what} (the driver has no automation host)";
        // A null or empty list skips this check, and only the comparison below decides.
        if (possible is { Count: > 0 } && !possible.Contains(expected, StringComparer.OrdinalIgnoreCase))
            throw new AutomationException($"there is no {what} '{expected}' (the {what}s are {string.Join(", ", possible)})");
        return string.Equals(seen, expected, StringComparison.OrdinalIgnoreCase) ? null : $"the {what} is {seen}";
    }

    static string? StoreValue(Storage.KeyValueStore store, string key)
    {
        // Integers win over texts under the same key; they are compared as text, so a stored 7
        // does not match "07".
        if (store.Ints.TryGetValue(key, out var n)) return n.ToString();
        return store.Texts.TryGetValue(key, out var s) ? s : null;
    }
}
