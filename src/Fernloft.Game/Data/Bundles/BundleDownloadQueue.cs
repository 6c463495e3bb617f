namespace Fernloft.Game.Data;

/// <summary>One download queue: waiting downloads, first served first.</summary>
public sealed class BundleDownloadQueue
{
    public readonly string editorQueueName;
    public readonly BundleQueue queue;
    public readonly List<DownloadingBundle> bundles = new();

    public BundleDownloadQueue(BundleQueue inQueue)
    {
        queue = inQueue;
        editorQueueName = inQueue.ToString();
    }
}
