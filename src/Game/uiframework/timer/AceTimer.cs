using System.Globalization;

namespace BottleShoot.Game;

/// <summary>
/// A countdown for a limited-time effect: shows <see cref="Container"/>, empties (or fills)
/// <see cref="fillImage"/> with the elapsed time and shows whole seconds in <see cref="Count"/>,
/// then hides the panel when the lifetime is over.
/// </summary>
public class AceTimer : Ace
{
    public const string AuthoringNote =
        " call AceTimer XTimer.StartTimer( life time ) \n use isInverse ,for 0 to 1 ,instead 1 to 0 fill amount";

    public GameObject? Container;
    public Text? Count;
    public Image? fillImage;
    public float startTime;
    public float EndTime;
    public float totalSeconds;

    /// <summary>False: the fill empties and the seconds count down. True: it fills and they count up.</summary>
    public bool isInverse;

    public string Notes = "";

    // The label is rewritten only when the whole second it shows changes.
    private int shownSeconds = int.MinValue;

    public void OnValidate()
    {
        Notes = AuthoringNote;
        if (Container == null) Debug.LogError(name + ": AceTimer needs its Container.");
        if (Count == null) Debug.LogError(name + ": AceTimer needs its Count text.");
        if (fillImage == null) Debug.LogError(name + ": AceTimer needs its fillImage.");
    }

    /// <summary>Hides the panel; a timer does not listen to button presses.</summary>
    protected override void OnEnable() => DisableContainer();

    /// <summary>Starts, or restarts, the countdown; each start schedules its own hide.</summary>
    public void StartTimer(float lifeTime)
    {
        totalSeconds = lifeTime;
        startTime = Time.time;
        EndTime = startTime + totalSeconds;
        if (Container == null) Debug.LogError(name + ": AceTimer has no Container to show.");
        else Container.SetActive(true);
        Invoke(nameof(DisableContainer), lifeTime);
    }

    public void DisableContainer()
    {
        if (Container != null) Container.SetActive(false);
    }

    protected override void Update()
    {
        float now = Time.time;
        if (now >= EndTime) return;
        float fraction = (now - startTime) / (EndTime - startTime);
        float shown = isInverse ? totalSeconds * fraction : totalSeconds - totalSeconds * fraction;
        if (fillImage != null) fillImage.fillAmount = shown / totalSeconds;
        if (Count == null) return;
        int seconds = Mathf.RoundToInt(shown);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        Count.text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
