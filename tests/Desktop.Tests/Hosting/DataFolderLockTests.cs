/*
 * Checks that a data folder has one lock holder at a time, and that TryTake tells a folder in use
 * (null, flag true) from one where no lock file can be made (a lock object, flag false).
 */
using CartridgeDuel.Desktop.Hosting;
using CartridgeDuel.Desktop.Tests.Window;

namespace CartridgeDuel.Desktop.Tests.Hosting;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go()
    {
        using var data = new TempFolder();
        DataFolderLock? first = DataFolderLock.TryTake(data.Path, out bool firstInUse);
        Assert.NotNull(first);
        Assert.False(firstInUse);

        Assert.Null(DataFolderLock.TryTake(data.Path, out bool secondInUse));
        Assert.True(secondInUse);

        // Disposed by hand because the third attempt needs the lock released before this test
        // ends.
        first!.Dispose();
        using DataFolderLock? third = DataFolderLock.TryTake(data.Path, out bool thirdInUse);
        Assert.NotNull(third);
        Assert.False(thirdInUse);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_gives_a_lock_that_holds_nothing()
    {
        // No one, root included, can create a file in /proc.
        using DataFolderLock? held = DataFolderLock.TryTake("/proc", out bool inUse);

        Assert.NotNull(held);
        Assert.False(inUse);
    }
}
