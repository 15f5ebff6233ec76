namespace Engine;

/// <summary>
/// Writes files on a thread of its own, so a frame never waits on the disk. Each write is an
/// <see cref="AtomicFile.WriteAllBytes"/> (temporary file, flushed to disk, swapped in, the old
/// version kept as ".bak" when asked). Only the newest bytes of a path are written: a path asked
/// again before its turn takes the newer bytes and the older ones are never written. Paths are
/// written in the order they were first asked.
///
/// A write that fails is kept with its callback and handed back on the world's thread by
/// <see cref="DeliverFailures"/> (the world does it at the start of every frame). Before a file
/// is read again, <see cref="Flush(string)"/> waits for its pending write; <see cref="Dispose"/>
/// writes everything still pending before it returns.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    sealed class Pending
    {
        public byte[] bytes = [];
        public int length;
        public bool pooled;
        public bool keepBackup;
        public Action<string, Exception>? failed;
        public bool queued;
    }

    readonly object gate = new();
    readonly Dictionary<string, Pending> byPath = new(StringComparer.Ordinal);
    readonly Queue<string> order = new();
    readonly Queue<(string path, Exception error, Action<string, Exception> failed)> failures = new();
    readonly Thread thread;
    string? writing;
    bool stopping;

    public BackgroundFileWriter()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "file writer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Number of writes done (for the figures and the tests).</summary>
    public int Written { get; private set; }

    /// <summary>
    /// Writes the bytes to the path soon; the caller must not change the array afterwards.
    /// <paramref name="failed"/> is called on the world's thread when this write fails.
    /// </summary>
    public void Write(string path, byte[] bytes, bool keepBackup, Action<string, Exception>? failed = null) =>
        Write(path, bytes, bytes.Length, keepBackup, failed, pooled: false);

    /// <summary>
    /// The same with the first <paramref name="length"/> bytes of the array; a
    /// <paramref name="pooled"/> array goes back to <see cref="System.Buffers.ArrayPool{T}.Shared"/>
    /// once written or superseded.
    /// </summary>
    public void Write(string path, byte[] bytes, int length, bool keepBackup, Action<string, Exception>? failed, bool pooled)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (!byPath.TryGetValue(path, out var p))
                byPath[path] = p = new Pending();
            if (p.pooled)
                System.Buffers.ArrayPool<byte>.Shared.Return(p.bytes);
            p.bytes = bytes;
            p.length = length;
            p.pooled = pooled;
            p.keepBackup = keepBackup;
            p.failed = failed;
            if (!p.queued)
            {
                p.queued = true;
                order.Enqueue(path);
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>True while a write of the path is waiting or under way.</summary>
    public bool IsPending(string path)
    {
        lock (gate)
            return writing == path || (byPath.TryGetValue(path, out var p) && p.queued);
    }

    /// <summary>Waits until the path's pending write (if any) is on disk or has failed.</summary>
    public void Flush(string path)
    {
        lock (gate)
        {
            while (writing == path || (byPath.TryGetValue(path, out var p) && p.queued))
                Monitor.Wait(gate);
        }
    }

    /// <summary>Waits until every pending write is on disk or has failed.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (writing != null || order.Count > 0)
                Monitor.Wait(gate);
        }
    }

    /// <summary>Hands the failed writes to their callbacks on the calling (the world's) thread.</summary>
    public void DeliverFailures()
    {
        if (failures.Count == 0)
            return;
        while (true)
        {
            (string path, Exception error, Action<string, Exception> failed) f;
            lock (gate)
            {
                if (!failures.TryDequeue(out f))
                    return;
            }
            f.failed(f.path, f.error);
        }
    }

    void Run()
    {
        while (true)
        {
            string path;
            byte[] bytes;
            int length;
            bool pooled;
            bool backup;
            Action<string, Exception>? failed;
            lock (gate)
            {
                while (order.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (order.Count == 0)
                    return;
                path = order.Dequeue();
                var p = byPath[path];
                p.queued = false;
                (bytes, length, pooled, backup, failed) = (p.bytes, p.length, p.pooled, p.keepBackup, p.failed);
                p.bytes = [];
                p.pooled = false;
                p.failed = null;
                writing = path;
            }
            try
            {
                AtomicFile.WriteAllBytes(path, bytes.AsSpan(0, length), backup);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failed != null)
                {
                    lock (gate)
                        failures.Enqueue((path, e, failed));
                }
            }
            if (pooled)
                System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
            lock (gate)
            {
                writing = null;
                Written++;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes what is pending, then ends the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
