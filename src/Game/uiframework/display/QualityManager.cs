namespace BottleShoot.Game;

/// <summary>
/// On a camera: applies the run's effects decision (<see cref="AceEvents.isEffectsEnabled"/>) in
/// its scene by switching the listed effect components and choosing how far the camera sees.
/// </summary>
public class QualityManager : MonoBehaviour
{
    public const int FrameRate = 40;
    public const float FarWithEffects = 4000f;
    public const float FarWithoutEffects = 1000f;

    public List<Behaviour> Effects = new();
    public Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        Application.targetFrameRate = FrameRate;
        bool effects = AceEvents.isEffectsEnabled;
        for (int i = 0; i < Effects.Count; i++)
        {
            if (Effects[i] != null) Effects[i].enabled = effects;
        }
        if (cam == null)
        {
            Debug.LogError(name + ": QualityManager needs a camera on the same object to set its far clipping distance.");
            return;
        }
        cam.farClipPlane = effects ? FarWithEffects : FarWithoutEffects;
    }
}
