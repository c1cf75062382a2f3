namespace BottleShoot.Desktop;

/// <summary>
/// The bench's trigger finger: lifts the aim above the trees with one drag, then presses the Shoot
/// button every other frame, as fast as the pool (one bullet per 0.02 s) and the gun's cool-down
/// let shots through, so that every pooled bullet is in the air at once. Input only, and nothing
/// allocated per frame.
/// </summary>
public sealed class BenchShooter
{
    private const KeyCode Pointer = KeyCode.Mouse0;
    private const float SkyPitch = -12f;

    private readonly InputState input;
    private readonly Vector2 shootAt;
    private readonly Camera eye;
    private readonly float sensitivity;
    private bool holding;
    private bool aimed;
    private bool pressed;

    public BenchShooter(World world, Camera eye, float sensitivity, Vector2 shootButtonCentre)
    {
        input = world.Input;
        this.eye = eye;
        this.sensitivity = sensitivity;
        shootAt = shootButtonCentre;
    }

    public void BeforeFrame()
    {
        if (!aimed)
        {
            Lift();
            return;
        }
        if (pressed) input.Release(Pointer);
        else
        {
            input.SetPointer(shootAt);
            input.Press(Pointer);
        }
        pressed = !pressed;
    }

    private void Lift()
    {
        float error = Mathf.DeltaAngle(AimMath.YawPitch(eye.transform.forward).y, SkyPitch);
        if (MathF.Abs(error) < 1f)
        {
            if (holding) input.Release(Pointer);
            holding = false;
            aimed = true;
            return;
        }
        if (!holding)
        {
            input.SetPointer(new Vector2(Screen.width * 0.4f, Screen.height * 0.3f));
            input.Press(Pointer);
            holding = true;
            return;
        }
        var step = AimMath.DragFor(new Vector2(0f, error * 0.5f), sensitivity, Screen.height);
        step.y = Mathf.Clamp(step.y, -Screen.height * 0.05f, Screen.height * 0.05f);
        input.SetPointer(input.pointerPosition + step);
    }
}
