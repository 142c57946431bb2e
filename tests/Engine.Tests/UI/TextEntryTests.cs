/*
 * Checks that a text entry cuts text to its limit and that a finished handle ignores typing.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.UI;

public sealed class TextEntryTests
{
    [Fact]
    public void An_entry_keeps_to_its_limit_and_ends_once_confirmed_or_cancelled()
    {
        using var world = new World();
        TextEntry entry = TextEntry.Of(world);

        TextEntryHandle first = entry.Open("不，谢谢!", "名字", characterLimit: 3)!;
        Assert.Equal("不，谢", first.Text);
        first.Backspace();
        // Two characters remain after the backspace, so only one more fits.
        first.Type("开解锁");
        // Opening this entry cancels the first; limit 0 sets no cap.
        TextEntryHandle second = entry.Open("", "", 0)!;
        second.Type("解锁");
        second.Confirm();
        second.Type("more");

        Assert.Equal((TextEntryStatus.Cancelled, "不，开"), (first.Status, first.Text));
        Assert.Equal((TextEntryStatus.Done, "解锁"), (second.Status, second.Text));
    }
}
