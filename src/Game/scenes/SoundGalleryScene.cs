/*
 * Lays out a page of sound buttons in three sections, one-shots, music and ambience, from the
 * names in the shared sound bank. Build adds the sound controller first, because each loop button
 * is tied to an audio source that the controller carries on a child object. Section places one
 * heading with its grid of buttons and returns the height at which the next section starts, so the
 * sections have to be built from top to bottom.
 */
namespace BottleShoot.Game;

/// <summary>
/// A developer scene for hearing every sound of the catalogue: one button per one-shot (and per
/// gun's shot), per piece of music and per ambience. Loops play until their button is pressed again.
/// </summary>
public static class SoundGalleryScene
{
    public const string SceneName = "SoundGallery";

    private static readonly Color Backdrop = new(0.08f, 0.09f, 0.12f, 1f);
    private const float ButtonWidth = 280f;
    private const float ButtonHeight = 84f;
    private const int Columns = 6;

    public static void Build(Scene scene)
    {
        var controller = SoundRig.Add();
        var bank = SoundBank.Shared;

        var root = UiKit.Canvas("GalleryCanvas", 0).transform;
        var backdrop = UiKit.Fill("Backdrop", root).gameObject.AddComponent<Image>();
        backdrop.color = Backdrop;
        backdrop.raycastTarget = false;
        UiKit.Label("Title", root, "Sound Gallery", 64, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1400f, 90f), UiKit.TextColor, bold: true);
        UiKit.Label("Hint", root, "Click to hear a sound. A loop plays until it is clicked again.", 30, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(1600f, 50f), UiKit.MutedText);

        // One source shared by the buttons that bring their own clip; the other buttons are given
        // no source of this kind.
        var gallerySource = new GameObject("GallerySource").AddComponent<AudioSource>();
        float y = -230f;
        // Only the gun shots added below set own. They all carry the name SingleShotSounds.Shoot,
        // so the clip and the caption are what tell them apart.
        var shots = new List<(string name, string caption, AudioClip? own)>();
        foreach (string name in bank.OneShotNames) shots.Add((name, name, null));
        foreach (var style in ShotStyle.All)
            if (style != ShotStyle.Pistol) shots.Add((SingleShotSounds.Shoot, "Shoot: " + style.Label, bank.Shot(style).Clip));
        y = Section(root, "One-shots", y, shots.Count, i =>
        {
            var (name, caption, own) = shots[i];
            return (name, caption, false, null, own);
        }, gallerySource);

        var music = new List<string>();
        var ambience = new List<string>();
        // Any loop that is not music lands under ambience, so a new kind would show up there too.
        foreach (string name in bank.LoopNames) (bank.Find(name)!.Kind == SoundKind.Music ? music : ambience).Add(name);
        y = Section(root, "Music", y, music.Count, i => (music[i], music[i], true, LoopSource(controller, music[i]), null), gallerySource);
        Section(root, "Ambience", y, ambience.Count, i => (ambience[i], ambience[i], true, LoopSource(controller, ambience[i]), null), gallerySource);
    }

    /// <summary>
    /// Matches on the object name, which works because SoundRig names each child after its loop.
    /// Gives null when no child matches.
    /// </summary>
    private static AudioSource? LoopSource(SoundController controller, string name)
    {
        foreach (var child in controller.GetComponentsInChildren<AudioSource>(includeInactive: true))
            if (child.name == name) return child;
        return null;
    }

    /// <summary>
    /// Returns the y for the next section: 70 for the heading, 102 per row and a gap of 30.
    /// Starting at -230 with 7 sounds gives -300 - 204 - 30 = -534.
    /// </summary>
    private static float Section(Transform root, string title, float y, int count,
        Func<int, (string name, string caption, bool loop, AudioSource? source, AudioClip? own)> button, AudioSource gallerySource)
    {
        UiKit.Label(title + "Heading", root, title, 36, TextAnchor.MiddleLeft, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(Columns * (ButtonWidth + 24f), 50f), UiKit.Accent, bold: true);
        y -= 70f;
        for (int i = 0; i < count; i++)
        {
            var (name, caption, loop, source, own) = button(i);
            // Centres the columns on zero: column 0 sits at (0 - 2.5) * 304 = -760 and column 5 at
            // 760. A short last row still fills from the left.
            float x = (i % Columns - (Columns - 1) / 2f) * (ButtonWidth + 24f);
            // Integer division picks the row: buttons 0 to 5 share the first, button 6 opens the
            // next.
            float rowY = y - i / Columns * (ButtonHeight + 18f);
            var face = UiKit.Panel("Play " + caption, root, new Vector2(0.5f, 1f), new Vector2(x, rowY), new Vector2(ButtonWidth, ButtonHeight), SoundGalleryButton.Idle, 18f);
            face.raycastTarget = true;
            UiKit.Label(caption + "Label", face.transform, caption, caption.Length > 20 ? 21 : 26, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(ButtonWidth - 16f, ButtonHeight), UiKit.TextColor);
            var b = face.gameObject.AddComponent<SoundGalleryButton>();
            b.soundName = name;
            b.isLoop = loop;
            b.loopSource = source;
            b.ownClip = own;
            b.ownSource = own is null ? null : gallerySource;
            b.face = face;
        }
        // Rounds up, so 6 buttons take one row, 7 take two and an empty section takes none.
        int rows = (count + Columns - 1) / Columns;
        return y - rows * (ButtonHeight + 18f) - 30f;
    }
}
