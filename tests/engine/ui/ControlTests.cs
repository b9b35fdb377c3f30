/*
 * Drives the list, slider and text input as a player would, with drags, taps, keys and the
 * clipboard, on a Stage made anew for each test. The list tests share the List helper, whose
 * buttons write their index into _clicks, so a test can tell a press from a scroll.
 */
namespace Nooklane.Tests.Engine;

public sealed class ControlTests : IDisposable
{
    static readonly Vector2 Center = Screen.Size / 2;

    readonly Stage _stage = new();
    readonly List<int> _clicks = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void DraggingAListClicksNothingAndItGlidesOnToRestOnAStep()
    {
        var list = List(snapStep: 100);
        _stage.Drag(Center, Center + new Vector2(0, 230));
        var released = list.Offset;
        _stage.Run(3);

        Assert.Empty(_clicks);
        Assert.True(list.Offset > released + 50);
        // IEEERemainder gives the signed distance to the nearest multiple, so resting at 199.7
        // counts as -0.3, where % would give 99.7 and fail.
        Assert.Equal(0, MathF.IEEERemainder(list.Offset, 100), 0.5);
    }

    [Fact]
    public void AListThatIsNoWholeNumberOfStepsLongRestsAtItsEndAndJumpsToAStep()
    {
        var list = List(snapStep: 300);
        _stage.ScrollTo("Item 19");
        _stage.Run(3);
        // The content is 2000 high in a view of 400, so the end is at 1600, which lies between the
        // steps 1500 and 1800 and is still a place to rest.
        Assert.Equal(1600, list.Offset, 0.5);
        _stage.Tap("Item 19");

        // The fifth child begins at 400, which is no multiple of 300, so the list settles on the
        // step at 300.
        list.SnapTo(list.Content.Children[4]);
        _stage.Run(1);
        Assert.Equal(300, list.Offset, 0.5);
    }

    [Fact]
    public void WhatIsScrolledOutCannotBePressedAndTheWheelBringsItIn()
    {
        var list = List();
        Assert.Throws<PilotException>(() => _stage.Tap("Item 6"));

        _stage.ScrollTo("Item 19");
        _stage.Tap("Item 19");
        Assert.Equal([19], _clicks);
        Assert.Equal(1600, list.Offset, 1.0);
    }

    [Fact]
    public void AThingTallerThanItsListIsNeverScrolledIntoView()
    {
        List();
        _stage.Find("Item 3").High(500);

        var fault = Assert.Throws<PilotException>(() => _stage.ScrollTo("Item 3"));
        Assert.Contains("still out of view after 200 turns", fault.Message);
    }

    [Fact]
    public void ASliderReportsThePlayersMovesAndNotTheGames()
    {
        List<float> reported = [];
        var slider = _stage.Ui.Add(new Slider().Draggable().Sized(400, 80));
        slider.Changed += reported.Add;
        slider.Value = 0.9f;
        // The slider spans 200 to either side of the centre, so 100 left of it is 100 / 400 =
        // 0.25, and 500 right of it is held at 1. The 0.9 set by code is missing from the reports.
        _stage.Drag(Center - new Vector2(100, 0), Center + new Vector2(500, 300), frames: 1);

        Assert.Equal([0.25f, 1], reported);
    }

    [Fact]
    public void ATextInputEditsWholeLettersAndPastesOneLineUpToItsLimit()
    {
        var (label, caret) = (new Text().Filling(), new Node("Caret"));
        var input = _stage.Ui.Add(new TextInput { Label = label.Holding(caret), Caret = caret, MaxLength = 8 });
        var refusals = 0;
        input.Refused += () => refusals++;
        _stage.Tap(input.Sized(600, 80).Holding(label));

        // The font has no face for the cat: it would show as a box.
        _stage.Type("an\u0303🐈z");
        Assert.Equal(("an\u0303z", 1), (input.Value, refusals));
        // Left puts the caret before the z, Backspace takes the n together with its combining
        // tilde, and Home with Delete removes the a.
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Home, Key.Delete }) _stage.Press(key);
        Assert.Equal("z", input.Value);

        _stage.Host.Clipboard = "<s>\r\n123456";
        _stage.Press(Key.Paste);
        // The caret stands before the z. The pasted line break is dropped and seven characters fit
        // beside the z, so 5 and 6 are refused together as the second refusal. The tag stays
        // readable as plain text.
        Assert.Equal(("<s>1234z", 2), (label.PlainText, refusals));
    }

    ScrollView List(float snapStep = 0)
    {
        var content = new Column { FitsHeight = true }.Pivoted(Anchor.Top).Pinned(Anchor.Top).Wide(400).Holding(
            Enumerable.Range(0, 20).Select(i => new Button().Named($"Item {i}").High(100).OnClick(() => _clicks.Add(i))));
        return _stage.Ui.Add(new ScrollView { Content = content.Node, SnapStep = snapStep }.Sized(400).Holding(content));
    }
}
