using System.Globalization;

namespace BottleShoot.Game;

/// <summary>A plain description of one tween; nothing drives it on its own.</summary>
[Serializable]
public class BaseTweenObject
{
    public float totalTime;
    public float delay;
    public Ease ease;
    public TweenType tweenType;
    public float startTime;
    public bool ended;
    public bool canStart;
    public string id = "";

    /// <summary>Names the tween after the moment it was made.</summary>
    public void Init() => id = "tween" + Time.time.ToString(CultureInfo.InvariantCulture);

    public void CopyTween(BaseTweenObject other)
    {
        totalTime = other.totalTime;
        delay = other.delay;
        ease = other.ease;
        tweenType = other.tweenType;
    }
}
