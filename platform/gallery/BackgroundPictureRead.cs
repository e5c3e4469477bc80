namespace Quorvel.Platform;

/// <summary>
/// One picture read on a worker thread, so the frames go on drawing while a large photo decodes;
/// the frame thread polls it. The decoder's full-size pixels are freed as soon as the picture is fitted;
/// a read that still allocated much managed memory (a picture kept at full size) gives it back to the
/// system when it is done, instead of keeping hundreds of megabytes for a next one that may never come.
/// </summary>
public sealed class BackgroundPictureRead
{
    /// <summary>A read that allocated this much or more is followed by a compacting collection.</summary>
    public const long LargeBytes = 64L * 1024 * 1024;

    private readonly Task<DecodedPicture> _task;

    public BackgroundPictureRead(string path, int maxSize) =>
        _task = Task.Factory.StartNew(() => ReadAndGiveBack(path, maxSize), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The picture once it is read (or refused); none while the read goes on.</summary>
    public DecodedPicture? Result => _task.IsCompleted ? _task.Result : null;

    private static DecodedPicture ReadAndGiveBack(string path, int maxSize)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        DecodedPicture picture = ImageFileLoader.Read(path, maxSize);
        if (GC.GetAllocatedBytesForCurrentThread() - before >= LargeBytes)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return picture;
    }
}
