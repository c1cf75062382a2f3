/*
 * Records contact messages as text lines in the order they arrive, so that tests can compare whole
 * sequences and catch missing or doubled ones. The details of the first collision are kept apart
 * from the lines.
 */
namespace BottleShoot.Engine.Tests;

/// <summary>Writes down every contact its object hears of, and what the first collision looked like.</summary>
internal sealed class ContactLog : MonoBehaviour
{
    public readonly List<string> Lines = new();
    public Vector3 FirstNormal;
    public Vector3 FirstRelativeVelocity;
    /// <summary>
    /// Stays -1 until a collision has been recorded, which tells "none yet" from a real count.
    /// </summary>
    public int FirstContactCount = -1;

    protected override void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.name);

    protected override void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("collision enter " + collision.gameObject.name);
        // Later bounces are still logged above, but must not overwrite the values of the first
        // impact.
        if (FirstContactCount >= 0) return;
        FirstContactCount = collision.contactCount;
        FirstNormal = collision.GetContact(0).normal;
        FirstRelativeVelocity = collision.relativeVelocity;
    }

    protected override void OnCollisionExit(Collision collision) => Lines.Add("collision exit " + collision.gameObject.name);
}
