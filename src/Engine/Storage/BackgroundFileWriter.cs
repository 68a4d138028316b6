namespace Engine.Storage;

/// <summary>
/// Writes whole files through <see cref="AtomicFile"/> on a thread of its own, so a timed save in the
/// middle of play does not stop the frame for the disk (a flushed write takes about a millisecond). Each
/// file keeps two buffers of its own: the caller's bytes are copied into one and the writer writes the
/// other, so steady saves make no garbage. A file queued again before its turn is written once, with the
/// newest bytes. Every other write or read of a file through <see cref="AtomicFile"/> first waits for that
/// file's queued write, so writes keep their order and a reader sees the newest file; a run's end waits
/// for all of them (<see cref="WaitForAll"/>), and so does the process's exit.
/// </summary>
public static class BackgroundFileWriter
{
    private static readonly object Gate = new();
    private static readonly List<Pending> Files = new();
    private static Thread _thread;

    /// <summary>What became of a file's last queued write.</summary>
    public enum Outcome
    {
        /// <summary>Nothing was queued since the last look, or it is still being written.</summary>
        None,
        Written,
        Failed,
    }

    private sealed class Pending
    {
        public readonly string Path;
        public readonly string FullPath;
        public byte[] Front = Array.Empty<byte>();
        public byte[] Back = Array.Empty<byte>();
        public int FrontCount;
        public bool Queued;
        public bool Writing;
        public Outcome Last;
        public Exception Failure;

        public Pending(string path)
        {
            Path = path;
            FullPath = System.IO.Path.GetFullPath(path);
        }

        public bool Busy => Queued || Writing;
    }

    /// <summary>Queues the first <paramref name="count"/> bytes of <paramref name="bytes"/> to be written to <paramref name="path"/>; the bytes are copied.</summary>
    public static void Write(string path, byte[] bytes, int count)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, bytes.Length);
        lock (Gate)
        {
            var file = Find(path) ?? Add(path);
            if (file.Front.Length < count) file.Front = new byte[Math.Max(count, file.Front.Length * 2)];
            Buffer.BlockCopy(bytes, 0, file.Front, 0, count);
            file.FrontCount = count;
            file.Queued = true;
            if (_thread == null) Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>
    /// What became of the last write queued for <paramref name="path"/> since the previous call, and the
    /// exception of a failed one; <see cref="Outcome.None"/> while it is still queued or being written.
    /// </summary>
    public static Outcome TakeOutcome(string path, out Exception failure)
    {
        failure = null;
        lock (Gate)
        {
            var file = Find(path);
            if (file == null || file.Busy) return Outcome.None;
            var outcome = file.Last;
            failure = file.Failure;
            file.Last = Outcome.None;
            file.Failure = null;
            return outcome;
        }
    }

    /// <summary>Waits until the queued write of the file at <paramref name="path"/>, if any, is on disk (or has failed).</summary>
    public static void WaitFor(string path)
    {
        lock (Gate)
        {
            if (Files.Count == 0) return;
            var full = System.IO.Path.GetFullPath(path);
            foreach (var file in Files)
            {
                if (!string.Equals(file.FullPath, full, StringComparison.Ordinal)) continue;
                while (file.Busy) Monitor.Wait(Gate);
            }
        }
    }

    /// <summary>Waits until every queued write is on disk (or has failed).</summary>
    public static void WaitForAll()
    {
        lock (Gate)
        {
            while (AnyBusy()) Monitor.Wait(Gate);
        }
    }

    private static bool AnyBusy()
    {
        foreach (var file in Files)
            if (file.Busy) return true;
        return false;
    }

    private static Pending Find(string path)
    {
        foreach (var file in Files)
            if (string.Equals(file.Path, path, StringComparison.Ordinal)) return file;
        return null;
    }

    private static Pending Add(string path)
    {
        var file = new Pending(path);
        Files.Add(file);
        return file;
    }

    private static void Start()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "file writer" };
        _thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForAll();
    }

    private static void Run()
    {
        while (true)
        {
            Pending file;
            int count;
            lock (Gate)
            {
                while ((file = NextQueued()) == null) Monitor.Wait(Gate);
                (file.Front, file.Back) = (file.Back, file.Front);
                count = file.FrontCount;
                file.Queued = false;
                file.Writing = true;
            }
            Exception failure = null;
            try
            {
                AtomicFile.WriteNow(file.Path, file.Back, count);
            }
            // The caller hears of it through TakeOutcome and reports it as it reports its own writes.
            catch (Exception ex)
            {
                failure = ex;
            }
            lock (Gate)
            {
                file.Writing = false;
                file.Last = failure == null ? Outcome.Written : Outcome.Failed;
                file.Failure = failure;
                Monitor.PulseAll(Gate);
            }
        }
    }

    private static Pending NextQueued()
    {
        foreach (var file in Files)
            if (file.Queued) return file;
        return null;
    }
}
