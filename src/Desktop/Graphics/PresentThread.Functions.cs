/*
 * Binds the GLX, Xlib and OpenGL entry points by name, once, as the type's static fields are
 * initialised, so that the presenting code calls the driver through plain unmanaged pointers. Work
 * takes up its context through them, then for each picture waits on a fence, blits, waits on a
 * second fence and swaps. Nothing checks a signature against the native function: a wrong width or
 * order of parameters compiles and corrupts the call.
 */
namespace Tarnwik.Desktop.Graphics;

internal sealed unsafe partial class PresentThread
{
    /// <summary>
    /// GLX keeps what is current per thread, so this and the two lookups below answer only for the
    /// calling thread.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<nint> currentDisplay = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDisplay");
    private static readonly delegate* unmanaged[Cdecl]<nint> currentContext = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentContext");
    private static readonly delegate* unmanaged[Cdecl]<nint> currentDrawable = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDrawable");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, int*, int> queryContext =
        (delegate* unmanaged[Cdecl]<nint, nint, int, int*, int>)NativeGL.Function("glXQueryContext");
    /// <summary>
    /// The returned array belongs to the caller, and is released with XFree.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*> chooseConfiguration =
        (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)NativeGL.Function("glXChooseFBConfig");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, nint, int, nint> createContext =
        (delegate* unmanaged[Cdecl]<nint, nint, int, nint, int, nint>)NativeGL.Function("glXCreateNewContext");
    /// <summary>
    /// Returns zero on failure, which Work keeps as isCurrent; zeros for drawable and context
    /// release the current one, as Close does before destroying it.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, nint, int> makeCurrent = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        nint,
        int>)
        NativeGL.Function("glXMakeCurrent");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> swapBuffers = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        void>)
        NativeGL.Function("glXSwapBuffers");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> destroyContext = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        void>)
        NativeGL.Function("glXDestroyContext");
    private static readonly delegate* unmanaged[Cdecl]<void*, int> free = (delegate* unmanaged[Cdecl]<void*, int>)
        NativeGL.DisplayFunction("XFree");
    /// <summary>
    /// The address of a variable in the display library, to be read through and not called.
    /// </summary>
    private static readonly nint* threadsLock = (nint*)NativeGL.DisplayFunction(ThreadsLock);

    private static readonly delegate* unmanaged[Cdecl]<int, int, nint> fenceSync = (delegate* unmanaged[Cdecl]<
        int,
        int,
        nint>)
        NativeGL.Function("glFenceSync");
    /// <summary>
    /// WaitUntilFilled passes no flush flag, so the fence must already have been flushed by
    /// FlushWithFence, or the wait could time out without end.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<nint, int, ulong, int> clientWaitSync =
        (delegate* unmanaged[Cdecl]<nint, int, ulong, int>)NativeGL.Function("glClientWaitSync");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> deleteSync = (delegate* unmanaged[Cdecl]<nint, void>)
        NativeGL.Function("glDeleteSync");
    /// <summary>
    /// Framebuffer names, unlike textures, are not shared between contexts, so this one is made and
    /// deleted on the presenting thread.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<int, uint*, void> genFramebuffers = (delegate* unmanaged[Cdecl]<
        int,
        uint*,
        void>)
        NativeGL.Function("glGenFramebuffers");
    private static readonly delegate* unmanaged[Cdecl]<int, uint*, void> deleteFramebuffers =
        (delegate* unmanaged[Cdecl]<int, uint*, void>)NativeGL.Function("glDeleteFramebuffers");
    private static readonly delegate* unmanaged[Cdecl]<int, uint, void> bindFramebuffer = (delegate* unmanaged[Cdecl]<
        int,
        uint,
        void>)
        NativeGL.Function("glBindFramebuffer");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, uint, int, void> attachTexture =
        (delegate* unmanaged[Cdecl]<int, int, int, uint, int, void>)NativeGL.Function("glFramebufferTexture2D");
    /// <summary>
    /// Takes opposite corners, not sizes: a view at left 10, 300 wide, is written from x 10 to 310.
    /// </summary>
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void> blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void>)
            NativeGL.Function("glBlitFramebuffer");
}
