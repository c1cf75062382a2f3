/*
 * Runs AceAction's contact triggers through real physics: two bodies are carried through a trigger
 * box that holds one action for entering and one for leaving.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class AceActionContactTests
{
    /// <summary>
    /// Makes a small kinematic body, which the test moves by its transform while it still takes
    /// part in trigger contacts.
    /// </summary>
    private static Transform Mover(string name, string tag, float x)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(x, 0f, 0f);
        go.AddComponent<SphereCollider>().radius = 0.25f;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return go.transform;
    }

    [Fact]
    public void A_trigger_volume_reacts_to_the_partners_its_filter_accepts_as_they_enter_and_leave()
    {
        var host = UiScene.Start();
        var gate = new GameObject("Gate");
        var box = gate.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 2f, 2f);
        box.isTrigger = true;
        var entries = new List<string>();
        var exits = new List<string>();
        var onEnter = gate.AddComponent<AceAction>();
        onEnter.SelectionState = ActionState.TriggerEnter;
        onEnter.SelectionActionType = ActionType.MivoEvents;
        onEnter.SelectedObject = OtherObject.SpecifiedTag;
        // The filter accepts the tag "Bottle", which contains "Bot", and refuses "Prop".
        onEnter.otherObjectName = "Bot";
        onEnter.MivoAction.AddListener(() => entries.Add(onEnter.Target!.name));
        var onExit = gate.AddComponent<AceAction>();
        onExit.SelectionState = ActionState.TriggerExit;
        // The target is whichever object the trigger last reported. No filter is set, so both
        // bodies qualify.
        onExit.findMethod = TargetFindMedhtod.byTriggered;
        onExit.selectedTask = TaskType.SetScale;
        onExit.Scale = new Vector3(0.5f, 0.5f, 0.5f);
        var bottle = Mover("GreenBottle", "Bottle", -3f);
        var crate = Mover("Crate", "Prop", -3.5f);

        // Seventy steps of 0.1 move each body 7 units, from -3 to 4 and from -3.5 to 3.5. The box
        // ends at x = 1, so both have left it.
        for (int i = 0; i < 70; i++)
        {
            bottle.position += new Vector3(0.1f, 0f, 0f);
            crate.position += new Vector3(0.1f, 0f, 0f);
            host.Frame();
        }

        Assert.Equal(["GreenBottle"], entries);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), bottle.localScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), crate.localScale);
    }
}
