using System.Collections.Concurrent;

namespace Nooklane.Engine;

/// <summary>Work off the main thread. Whoever awaits it resumes on the main thread, inside the frame loop.</summary>
public static class Background
{
    const int PictureThreads = 3;

    static readonly List<Task> Unfinished = [];
    static readonly List<KeptWork> Kept = [];
    static int _picturesAtWork;

    /// <summary>
    /// Where pictures are parsed and rasterised. A parse makes much garbage and holds it while it works: on every core
    /// at once, each collection would have to keep all of it while the main thread waits, and it would wait for a core.
    /// </summary>
    internal static readonly TaskScheduler Pictures =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, PictureThreads).ConcurrentScheduler;

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Work on pictures, queued for one of the few threads that are theirs.</summary>
    internal static Task<T> RunPicture<T>(Func<T> work) => Track(StartPicture(work));

    /// <summary>As <see cref="RunPicture"/>, for work that is waited for in its own way.</summary>
    internal static Task<T> StartPicture<T>(Func<T> work)
    {
        Interlocked.Increment(ref _picturesAtWork);
        return Task.Factory.StartNew(
            () =>
            {
                try
                {
                    return work();
                }
                finally
                {
                    Interlocked.Decrement(ref _picturesAtWork);
                }
            },
            CancellationToken.None, TaskCreationOptions.DenyChildAttach, Pictures);
    }

    /// <summary>Whether all the work that has been started has ended, pictures that nobody waits for included.</summary>
    internal static bool IsIdle =>
        Volatile.Read(ref _picturesAtWork) == 0 && Unfinished.TrueForAll(task => task.IsCompleted)
        && Kept.TrueForAll(work => !work.IsRunning);

    /// <summary>Lets a task run on without waiting for it; if it fails, that is logged.</summary>
    public static async void Forget(this Task task) => await task;

    // Those who await the result are queued for the main thread before the tracked task counts as finished.
    internal static Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        Unfinished.RemoveAll(task => task.IsCompleted);
        Unfinished.Add(work.ContinueWith(result.SetFromTask, TaskScheduler.Default));
        return result.Task;
    }

    /// <summary>Blocks until all work has ended: what makes a headless run repeat exactly.</summary>
    internal static void Join()
    {
        if (Unfinished.Count > 0) Task.WaitAll(Unfinished);
        Unfinished.Clear();
        foreach (var work in Kept) work.Wait();
    }

    internal static void Reset()
    {
        Unfinished.Clear();
        Kept.Clear();
    }

    internal static void Started(KeptWork work)
    {
        if (!Kept.Contains(work)) Kept.Add(work);
    }
}

/// <summary>
/// Work that is done off the main thread again and again, by one object made once: starting it makes no garbage, as it
/// must not for what a game left open all day does every few seconds. One run is under way at a time, and whoever
/// started it asks on the main thread how it went.
/// </summary>
public abstract class KeptWork : IThreadPoolWorkItem
{
    readonly ManualResetEventSlim _idle = new(initialState: true);

    /// <summary>From a start until the end of that run.</summary>
    public bool IsRunning => !_idle.IsSet;

    /// <summary>Starts a run on the main thread's behalf, unless one is under way. Answers whether it started.</summary>
    public bool TryStart()
    {
        if (IsRunning) return false;
        _idle.Reset();
        Background.Started(this);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return true;
    }

    /// <summary>Blocks until no run is under way.</summary>
    public void Wait() => _idle.Wait();

    /// <summary>What a run does, off the main thread. What it leaves in fields is seen once it is no longer running.</summary>
    protected abstract void Run();

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Run();
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
        finally
        {
            _idle.Set();
        }
    }
}

/// <summary>Collects continuations from any thread, for the frame loop to run.</summary>
sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
            Guard.Run(work, static work => work.Callback(work.State));
    }
}
