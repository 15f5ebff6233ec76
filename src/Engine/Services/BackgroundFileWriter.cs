namespace Engine;

/// <summary>
/// Writes files on a thread of its own, so a frame never waits on the disk. Each write is an
/// <see cref="AtomicFile.WriteAllBytes"/> (temporary file, flushed to disk, swapped in, the old
/// version kept as ".bak" when asked). Only the newest bytes of a path are written: a path asked
/// again before its turn takes the newer bytes and the older ones are never written. Paths are
/// written in the order they were first asked. The bytes are copied into a buffer the writer
/// keeps for each path, and from it into the buffer of the write under way, so a warm writer
/// makes no garbage.
///
/// A write that fails is kept with its callback and handed back on the world's thread by
/// <see cref="DeliverFailures"/> (the world does it at the start of every frame). Before a file
/// is read again, <see cref="Flush(string)"/> waits for its pending write; <see cref="Dispose"/>
/// writes everything still pending before it returns.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    sealed class Pending(string path)
    {
        public byte[] bytes = [];
        public int length;
        public bool keepBackup;
        public Action<string, Exception>? failed;
        public bool queued;

        /// <summary>The file's names, made once (on the writer's thread).</summary>
        public AtomicFile.Target? target;
        public readonly string path = path;
    }

    readonly object gate = new();
    readonly Dictionary<string, Pending> byPath = new(StringComparer.Ordinal);
    readonly Queue<string> order = new();
    readonly Queue<(string path, Exception error, Action<string, Exception> failed)> failures = new();
    readonly Thread thread;

    /// <summary>The bytes of the write under way (the writer's thread only).</summary>
    byte[] current = [];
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
    /// Writes the bytes to the path soon (they are copied: the caller may change the array).
    /// <paramref name="failed"/> is called on the world's thread when this write fails.
    /// </summary>
    public void Write(string path, byte[] bytes, bool keepBackup, Action<string, Exception>? failed = null) =>
        Write(path, bytes.AsSpan(), keepBackup, failed);

    /// <summary>The same with the bytes of a span, copied before it returns.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup, Action<string, Exception>? failed = null)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            if (!byPath.TryGetValue(path, out var p))
                byPath[path] = p = new Pending(path);
            if (p.bytes.Length < bytes.Length)
                p.bytes = new byte[Math.Max(bytes.Length, p.bytes.Length * 2)];
            bytes.CopyTo(p.bytes);
            p.length = bytes.Length;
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
            Pending p;
            byte[] bytes;
            int length;
            bool backup;
            Action<string, Exception>? failed;
            lock (gate)
            {
                while (order.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (order.Count == 0)
                    return;
                p = byPath[order.Dequeue()];
                p.queued = false;
                // Copied out, so the path's buffer takes its next bytes while these are written.
                if (current.Length < p.length)
                    current = new byte[Math.Max(p.length, current.Length * 2)];
                p.bytes.AsSpan(0, p.length).CopyTo(current);
                (bytes, length, backup, failed) = (current, p.length, p.keepBackup, p.failed);
                p.failed = null;
                writing = p.path;
            }
            try
            {
                AtomicFile.WriteAllBytes(p.target ??= new AtomicFile.Target(p.path), bytes.AsSpan(0, length), backup);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failed != null)
                {
                    lock (gate)
                        failures.Enqueue((p.path, e, failed));
                }
            }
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
