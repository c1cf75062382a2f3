/*
 * Gets GL framebuffer functions by name and uses them to redirect a frame into multisampled
 * storage, then copy it to the window. A frame calls Begin, draws, then calls ResolveToWindow,
 * which relies on Begin having returned true. Begin allocates through Create on first use or when
 * the size changes, and Release frees the three GL objects. The framebuffer name doubles as the
 * allocation flag: zero means nothing is held. These calls need the GL context to be current.
 */
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// An offscreen multisampled colour and depth buffer the size of the window. The frame is drawn into
/// it and resolved into the window at the end, so the window itself never needs samples and the
/// choice can change while the game runs. Raylib has no multisampled buffers, so this talks to the GL.
/// </summary>
public sealed unsafe class MultisampleTarget : IDisposable
{
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Renderbuffer = 0x8D41;
    private const int ColorAttachment0 = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int Rgba8 = 0x8058;
    private const int DepthComponent24 = 0x81A6;
    private const int FramebufferComplete = 0x8CD5;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    /// <summary>
    /// Unmanaged pointers called without any check at the call site, so a null one would crash;
    /// Begin tests Available before the first GL call.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private readonly delegate* unmanaged<int, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int> checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;

    /// <summary>
    /// GL names owned by this object, created and deleted together.
    /// </summary>
    private uint framebuffer, color, depth;
    /// <summary>
    /// Size of the current storage, compared in Begin and used as the blit rectangle.
    /// </summary>
    private int width, height;

    public MultisampleTarget()
    {
        // Each cast must match the GL function's parameters exactly, since neither compiler nor
        // runtime checks it.
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glDeleteFramebuffers");
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)GlEntry.Find("glBindFramebuffer");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)GlEntry.Find("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)GlEntry.Find("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)GlEntry.Find("glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<int, int>)GlEntry.Find("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)GlEntry.Find("glBlitFramebuffer");
    }

    /// <summary>Whether every GL entry point it needs was found.</summary>
    public bool Available => genFramebuffers != null && deleteFramebuffers != null && bindFramebuffer != null
        && genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null
        && renderbufferStorageMultisample != null && framebufferRenderbuffer != null
        && checkFramebufferStatus != null && blitFramebuffer != null;

    /// <summary>Makes the buffer <paramref name="w"/> × <paramref name="h"/> and draws into it from now on; false when the GL refuses.</summary>
    public bool Begin(int w, int h, int samples)
    {
        if (!Available) return false;
        // Going from 1280 × 720 to 1920 × 1080 frees the old storage and allocates anew; an
        // unchanged size reuses it. After a failed Create the name is zero, so the next call tries
        // again.
        if (framebuffer == 0 || w != width || h != height)
        {
            Release();
            if (!Create(w, h, samples)) return false;
        }
        // Raylib queues geometry, so whatever is pending must be drawn before the target changes
        // or it would land in this buffer.
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(Framebuffer, framebuffer);
        return true;
    }

    /// <summary>Resolves what was drawn into the window and draws into the window again.</summary>
    public void ResolveToWindow()
    {
        // Queued geometry still belongs to the multisampled buffer and must reach it before the
        // copy.
        Rlgl.DrawRenderBatchActive();
        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        // Reading from a multisampled buffer into a single-sampled one makes the GL combine the
        // samples. Source and destination rectangles are the same size, as such a resolve
        // requires; only colour is copied, not depth.
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }

    private bool Create(int w, int h, int samples)
    {
        uint id;
        genFramebuffers(1, &id);
        framebuffer = id;
        genRenderbuffers(1, &id);
        color = id;
        genRenderbuffers(1, &id);
        depth = id;
        width = w;
        height = h;

        bindRenderbuffer(Renderbuffer, color);
        renderbufferStorageMultisample(Renderbuffer, samples, Rgba8, w, h);
        bindRenderbuffer(Renderbuffer, depth);
        renderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, w, h);
        bindRenderbuffer(Renderbuffer, 0);

        bindFramebuffer(Framebuffer, framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        // The driver can reject a format or sample combination, which shows only in this status.
        bool complete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        if (!complete) Release();
        return complete;
    }

    private void Release()
    {
        // Makes repeated calls harmless, and keeps Dispose from calling null pointers when entry
        // points were missing, as Create never ran then.
        if (framebuffer == 0) return;
        uint id = framebuffer;
        deleteFramebuffers(1, &id);
        id = color;
        deleteRenderbuffers(1, &id);
        id = depth;
        deleteRenderbuffers(1, &id);
        framebuffer = color = depth = 0;
    }

    public void Dispose() => Release();
}
