namespace BottleShoot.Game;

/// <summary>
/// A button of the sound gallery. A one-shot name is asked of the scene's sound controller as the
/// game asks for it; a loop name starts its loop, or stops it while it plays; a clip of its own (the
/// other guns' shots) plays on the gallery's source. The face lights while its loop plays.
/// </summary>
public sealed class SoundGalleryButton : MonoBehaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color Idle = new(0.22f, 0.30f, 0.42f, 1f);
    public static readonly Color Hover = new(0.30f, 0.40f, 0.55f, 1f);
    public static readonly Color Playing = new(0.95f, 0.62f, 0.20f, 1f);

    public string soundName = "";
    public bool isLoop;
    public AudioSource? loopSource;
    public AudioClip? ownClip;
    public AudioSource? ownSource;
    public float ownVolume = 0.6f;
    public Image? face;

    private bool hovered;
    private bool shownPlaying;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (ownClip is not null && ownSource is not null)
        {
            ownSource.volume = ownVolume;
            ownSource.PlayOneShot(ownClip);
        }
        else if (!isLoop) AceEvents.RaisePlaySingleShotSound(soundName);
        else if (loopSource is not null && loopSource.isPlaying) AceEvents.RaiseStopLoopSound(soundName);
        else AceEvents.RaisePlayLoopSound(soundName);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        Paint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        Paint();
    }

    protected override void Update()
    {
        bool playing = loopSource is not null && loopSource.isPlaying;
        if (playing == shownPlaying) return;
        shownPlaying = playing;
        Paint();
    }

    private void Paint()
    {
        if (face is not null) face.color = shownPlaying ? Playing : hovered ? Hover : Idle;
    }
}
