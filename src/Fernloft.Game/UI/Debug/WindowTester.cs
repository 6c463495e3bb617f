using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>Queues test popups and opens the image-download test window, to try the window queue by hand.</summary>
public sealed class WindowTester : ManagedBehaviour
{
    public void DoQueueTest()
    {
        CoreWindowManager.QueueOkWindow("Test Ok Window", "This is a test", "Ok", static () => { });
        CoreWindowManager.QueueYesNoWindow("Test Yes/No Window", "this is a test of the yes no window", "Yes!", "No!", static _ => { });
        CoreWindowManager.QueueOkWindow("Other Ok Window", "Congrats! The test is now over!", "Cool!", null);
    }

    public void DoDownloadImageTest() => CoreWindowManager.OpenWindow(UIWindowId.DownloadImageTest, null);
}
