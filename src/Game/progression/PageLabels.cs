/*
 * Builds each label on first request, then hands LevelLocks the stored string.
 */
namespace BottleShoot.Game;

/// <summary>"Page 2 / 5" texts, made once.</summary>
public static class PageLabels
{
    /// <summary>
    /// Keyed by both numbers, since the text contains both.
    /// </summary>
    private static readonly Dictionary<(int, int), string> Made = new();

    public static string Of(int page, int pages)
    {
        if (!Made.TryGetValue((page, pages), out var text))
            Made[(page, pages)] = text = "Page " + page + " / " + pages;
        return text;
    }
}
