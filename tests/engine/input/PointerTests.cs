/*
 * Checks how presses, releases and keys become clicks. The tests put buttons on a Stage, send
 * input by hand and compare the names gathered in one list, which the Button helper fills on each
 * click. Places are screen points, and a button with no place of its own lies in the centre.
 */
namespace Nooklane.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Buttons are 200 wide, so a point 400 to the side is well clear of one in the centre.
    /// </summary>
    static readonly Vector2 Center = Screen.Size / 2, Aside = Center + new Vector2(400, 0);

    readonly Stage _stage = new();
    readonly List<string> _clicks = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ClicksShorterThanAFrameCountOnceEach()
    {
        _stage.Ui.Add(Button("Buy"));
        for (var click = 0; click < 3; click++)
        {
            // All three clicks are waiting before the first frame runs, so looking only at the
            // last state of the pointer would miss them.
            Input.Post(new InputEvent.Press(Center));
            Input.Post(new InputEvent.Release(Center));
        }

        _stage.Step(2);
        Assert.Equal(["Buy", "Buy", "Buy"], _clicks);
    }

    [Fact]
    public void ADoubleClickPressesOneButtonTwiceButNeverTheOneThatTookItsPlace()
    {
        _stage.Ui.Add(Button("Upgrade"));
        var adopt = _stage.Ui.Add(Button("Adopt"));
        // Adopt lies over Upgrade and hides at its first click, so the second press of that double
        // click falls on Upgrade and must not count. The next double click begins on Upgrade and
        // counts twice.
        adopt.Clicked += () => adopt.SetActive(false);

        DoubleClick();
        Assert.Equal(["Adopt"], _clicks);
        DoubleClick();
        Assert.Equal(["Adopt", "Upgrade", "Upgrade"], _clicks);

        void DoubleClick()
        {
            _stage.Tap(Center);
            _stage.Send(new InputEvent.Press(Center, IsSecond: true));
            _stage.Release(Center);
        }
    }

    [Fact]
    public void TheUIShieldsTheWorldUnlessItsGroupLetsThePointerThrough()
    {
        var shield = _stage.Ui.Add(new Group().With(new HitArea()).Filling());
        // The camera moves to the button, which puts it in the centre of the screen under the
        // shield. Its order of 100 does not lift it above the UI.
        _stage.World.Add(Button("Cat").Ordered(100).At(5000, 0));
        Camera.Main!.At(5000, 0);
        Assert.Contains("would land on", Assert.Throws<PilotException>(() => _stage.Tap("Cat")).Message);

        shield.TakesPointer = false;
        _stage.Tap("Cat");
        Assert.Equal(["Cat"], _clicks);
    }

    [Fact]
    public void APressThatSlidesOffOrIsCutShortByAPauseIsNoClick()
    {
        var button = _stage.Ui.Add(Button("Buy"));
        _stage.Drag(Center, Aside);

        _stage.Press(Center);
        Assert.True(button.IsPressed);
        _stage.Minimise(TimeSpan.FromSeconds(1));
        Assert.False(button.IsPressed || Input.IsPointerDown);
        // The release comes where the press was, so only the pause can have kept it from being a
        // click.
        _stage.Release(Center);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void ArrowsPassOverNumbButtonsAndEnterCannotReachUnderACover()
    {
        var (first, numb) = (Button("First").At(-300, 0), Button("Numb"));
        numb.Interactable = false;
        _stage.Ui.Holding(first, numb, Button("Last").At(300, 0));
        Selection.Current = first;

        _stage.Press(Key.Right);
        _stage.Press(Key.Enter);
        // The button is still selected when the cover comes, and the one "Last" in the list shows
        // that the second Enter did not reach it.
        _stage.Ui.Add(new HitArea().Filling());
        _stage.Press(Key.Enter);

        Assert.Equal(["Last"], _clicks);
    }

    Button Button(string name) => new Button().Named(name).Sized(200).OnClick(() => _clicks.Add(name));
}
