namespace HouseEscape.Desktop;

/// <summary>
/// Pictures waiting to be decoded, taken by threads of their own lowest rank first (in the order they came among
/// equals): the texture cache ranks them by how near they lie to what is shown, and a picture a frame needs before
/// all. A picture not yet taken can be withdrawn, so a tap that leads elsewhere does not leave the threads decoding
/// what is no longer one tap away.
/// </summary>
internal sealed class DecodeQueue : IDisposable
{
    private readonly List<PendingPicture> waiting = [];
    private readonly Func<PendingPicture, PicturePixels?> decode;
    private readonly Thread[] threads;
    private bool stopping;

    public DecodeQueue(int threadCount, Func<PendingPicture, PicturePixels?> decode)
    {
        this.decode = decode;
        threads = new Thread[threadCount];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = "Picture decoder" };
            threads[i].Start();
        }
    }

    /// <summary>Queues <paramref name="picture"/> at its rank.</summary>
    public void Add(PendingPicture picture)
    {
        lock (waiting)
        {
            waiting.Add(picture);
            Monitor.Pulse(waiting);
        }
    }

    /// <summary>Ranks <paramref name="picture"/> anew; no effect once a thread has taken it.</summary>
    public void Rank(PendingPicture picture, int rank)
    {
        lock (waiting) picture.Rank = rank;
    }

    /// <summary>Takes <paramref name="picture"/> out of the queue, finished as decoded to nothing; false when a thread has taken it already.</summary>
    public bool Withdraw(PendingPicture picture)
    {
        lock (waiting)
        {
            if (!waiting.Remove(picture)) return false;
        }
        picture.Finish(null);
        return true;
    }

    private void Work()
    {
        while (Next() is { } picture)
        {
            PicturePixels? pixels;
            try
            {
                pixels = decode(picture);
            }
            catch (Exception e)
            {
                picture.Fail(e);
                continue;
            }
            picture.Finish(pixels);
        }
    }

    // The waiting picture of lowest rank, once there is one; null once the queue is stopping.
    private PendingPicture? Next()
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !stopping) Monitor.Wait(waiting);
            if (stopping) return null;
            var best = 0;
            for (var i = 1; i < waiting.Count; i++)
            {
                if (waiting[i].Rank < waiting[best].Rank) best = i;
            }
            var picture = waiting[best];
            waiting.RemoveAt(best);
            return picture;
        }
    }

    /// <summary>Stops the threads once they finish what they are decoding; pictures still waiting finish as decoded to nothing.</summary>
    public void Dispose()
    {
        List<PendingPicture> left;
        lock (waiting)
        {
            stopping = true;
            left = [.. waiting];
            waiting.Clear();
            Monitor.PulseAll(waiting);
        }
        foreach (var picture in left) picture.Finish(null);
        foreach (var thread in threads) thread.Join();
    }
}
