using System.Runtime.ExceptionServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// A thread that does one piece of work at a time for the main thread, which waits for it before it reads what the
/// work made. The work is given once, as the thread is made, so that asking for it each frame makes no new object.
/// </summary>
internal sealed class WorkerThread : IDisposable
{
    private readonly Action work;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0, 1);
    private readonly ManualResetEventSlim done = new(initialState: true);
    private ExceptionDispatchInfo? failure;
    private bool isClosing;

    public WorkerThread(string name, Action work)
    {
        this.work = work;
        thread = new Thread(Work) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Begins the work once more, after the last time has ended.</summary>
    public void Begin()
    {
        done.Wait();
        failure = null;
        done.Reset();
        asked.Release();
    }

    /// <summary>Waits until the work begun last has ended.</summary>
    /// <returns>How it failed; none if it did not, or was never begun.</returns>
    public ExceptionDispatchInfo? Wait()
    {
        done.Wait();
        return failure;
    }

    public void Dispose()
    {
        done.Wait();
        isClosing = true;
        asked.Release();
        thread.Join();
        asked.Dispose();
        done.Dispose();
    }

    private void Work()
    {
        while (true)
        {
            asked.Wait();
            if (isClosing)
            {
                return;
            }

            try
            {
                work();
            }
            catch (Exception caught)
            {
                failure = ExceptionDispatchInfo.Capture(caught);
            }
            finally
            {
                done.Set();
            }
        }
    }
}
