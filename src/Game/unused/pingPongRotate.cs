namespace BottleShoot.Game;

/// <summary>
/// Turns about z at a speed that eases towards ±<see cref="rotateSpeed"/> degrees per second. The
/// direction flips after <see cref="InvokeTime"/>.x seconds and then every <see cref="InvokeTime"/>.y
/// seconds, and each flip starts the angle again from 0.
/// </summary>
public sealed class pingPongRotate : Ace
{
    public Vector2 InvokeTime;
    public float rotateSpeed = 10f;
    public float catchUpSpeed = 1f;
    public float catchUp;
    public Vector3 rotar;

    protected override void Start() => InvokeRepeating(nameof(Reverse), InvokeTime.x, InvokeTime.y);

    public void Reverse()
    {
        rotateSpeed = -rotateSpeed;
        rotar = Vector3.zero;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        catchUp = Mathf.Lerp(catchUp, rotateSpeed, Mathf.Clamp01(dt * catchUpSpeed));
        rotar.z += catchUp * dt;
        transform.localEulerAngles = rotar;
    }
}
