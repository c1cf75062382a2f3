/*
 * Guards the UI's frame loop against managed allocations. The test builds a canvas with shapes,
 * mesh effects, outlined labels and a filled spinner, while Hud changes texts, rotation, fill and
 * fades each frame and Play moves, presses and releases the pointer. A first run warms everything
 * up, and a second identical run is measured. The event count and the draw list length then prove
 * that the measured scene was really working and drawn.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class UiAllocationTests
{
    private sealed class Counter : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// A plain counter, because a log of strings would itself allocate and spoil the
        /// measurement.
        /// </summary>
        public int events;

        public void OnPointerDown(PointerEventData e) => events++;
        public void OnPointerUp(PointerEventData e) => events++;
        public void OnPointerClick(PointerEventData e) => events++;
        public void OnDrag(PointerEventData e) => events++;
        public void OnPointerEnter(PointerEventData e) => events++;
        public void OnPointerExit(PointerEventData e) => events++;
    }

    private sealed class Tint : BaseMeshEffect
    {
        public override void ModifyMesh(VertexHelper vh)
        {
            var v = new UIVertex();
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                vh.PopulateUIVertex(ref v, i);
                // The cast keeps the low eight bits in unchecked arithmetic, so green wraps
                // around: vertex 4 gets 240 and vertex 5 gets 300 - 256 = 44.
                v.color = new Color32(255, (byte)(i * 60), 0, 255);
                vh.SetUIVertex(v, i);
            }
        }
    }

    /// <summary>Rewrites the same labels every frame and keeps a fade going, as a HUD does.</summary>
    private sealed class Hud : MonoBehaviour
    {
        /// <summary>
        /// Ready-made strings, so that setting a label's text each frame costs no formatting. Label
        /// i gets the same text each time: label 5 shows "1".
        /// </summary>
        private static readonly string[] Numbers = { "0", "1", "2", "3" };
        public Text[] labels = Array.Empty<Text>();
        public Image? spinner;

        protected override void Update()
        {
            for (int i = 0; i < labels.Length; i++) labels[i].text = Numbers[i % Numbers.Length];
            // AddComponent runs before the test hands over the labels and the spinner, so both
            // fields may still hold their empty defaults.
            if (spinner is null) return;
            // Runs from 1/60 up to 1 and starts over, so the fill never reaches zero and its mesh
            // changes each frame.
            spinner.fillAmount = (Time.frameCount % 60 + 1) / 60f;
            spinner.rectTransform.localRotation = Quaternion.Euler(0f, 0f, Time.frameCount * 3f);
            // Starts a new fade every 30 frames, towards 0.2 on multiples of 60 and back to 1
            // halfway between.
            if (Time.frameCount % 30 == 0) spinner.CrossFadeAlpha(Time.frameCount % 60 == 0 ? 0.2f : 1f, 0.4f, true);
        }
    }

    [Fact]
    public void Busy_canvas_with_a_moving_clicking_pointer_allocates_nothing_in_steady_state()
    {
        var host = new TestHost(1920, 1080);
        Counter counter = null!;
        host.Load("Busy", _ =>
        {
            var canvas = Canvas();
            var panel = Widget<Image>("Panel", canvas, Vector2.zero, new(1200f, 800f));
            panel.shape = ImageShape.RoundedRect;
            panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
            counter = panel.gameObject.AddComponent<Counter>();
            var labels = new Text[8];
            for (int i = 0; i < 8; i++)
            {
                var icon = Widget<Image>("Icon" + i, panel, new(-500f + i * 140f, 200f), new(100f, 100f));
                icon.shape = ImageShape.Star;
                icon.gameObject.AddComponent<Tint>();
                labels[i] = Widget<Text>("Label" + i, icon, new(0f, -90f), new(120f, 40f));
                labels[i].gameObject.AddComponent<Outline>();
            }
            var spinner = Widget<Image>("Spinner", panel, new(0f, -200f), new(200f, 200f));
            spinner.type = Image.Type.Filled;
            var hud = new GameObject("Hud").AddComponent<Hud>();
            hud.labels = labels;
            hud.spinner = spinner;
        });

        void Play(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                // The path covers x 400 to 1570 and y 300 to 780. The panel's right edge is at
                // 1560, so step 39 leaves it and step 40, back at x 400, enters it again; this
                // exercises hover as well.
                host.MovePointer(new Vector2(400f + (f % 40) * 30f, 300f + (f % 25) * 20f));
                // Pressed on every tenth frame and released five frames later, with 30 pixels of
                // sideways movement per frame meanwhile, so presses turn into drags too.
                if (f % 10 == 0) host.PointerDown(host.Input.pointerPosition);
                if (f % 10 == 5) host.PointerUp();
                host.Frame();
            }
        }

        // Warm-up: buffers grow, caches fill and methods are compiled here, so that the second run
        // shows only what each frame costs.
        Play(120);
        // Counts this thread alone, so tests running in parallel on other threads don't disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without enough events a zero would prove nothing, as the pointer might have missed the
        // panel.
        Assert.True(counter.events > 40);
        // One entry per graphic: the panel, 8 icons, 8 labels and the spinner make 18.
        Assert.Equal(18, host.World.GetModule<UIWorld>().drawList.Length);
    }
}
