/*
 * Compares play time with three marks once a second and keeps the number of marks passed in the
 * save. A press on a star sets the rating; ConfirmButtonCallback records that one was given and
 * raises InternalRateComplete, which RateCompleteWindow answers. The marks are read in
 * OnLoadingCompleted, and until then the list is empty and a tick does nothing.
 */
namespace Nooklane.Foundation;

/// <summary>Asks for a star rating at three marks of play time. Switched off: its show hook always refuses.</summary>
public sealed class RateWindow : WindowController
{
    const string ShowTimes = "RatePopup_ShowTimes";
    /// <summary>
    /// Rated lies beyond the three marks, so once saved it ends the counting for good.
    /// </summary>
    const int Rated = 100, StarCount = 5;

    int _currentStars, _timesShown;
    int[] _showTimes = [];

    /// <summary>Each star's first child is its filled picture.</summary>
    public required IReadOnlyList<Button> Stars { get; init; }

    public required Button ConfirmButton { get; init; }

    public static WindowView Build()
    {
        var rate = new RateWindow
        {
            Stars = [.. Enumerable.Range(1, StarCount).Select(Star)],
            ConfirmButton = Ui.Button("Confirm", Tone.Play, "Rate.Confirm"),
        };
        return Ui.Window(new("Rate Window", "Rate.Title", WindowLayer.Main) { Width = Metrics.PromptWidth }, rate,
            Ui.Picture("Windows/rating"), Ui.Body("Rate.Question"), Ui.Row(rate.Stars), rate.ConfirmButton);

        static Button Star(int number) =>
            Ui.Icon("star-empty", 110).Named($"Star {number}").Holding(Ui.Icon("star", 110)).Pressable();
    }

    protected override void RegisterEvents()
    {
        foreach (var (index, star) in Stars.Index()) star.Clicked += () => SetStars(index + 1);
        ConfirmButton.Clicked += ConfirmButtonCallback;
        AppEvents.OneSecondTick += OnSecondTick;
    }

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= OnSecondTick;

    protected override void OnLoadingCompleted()
    {
        string[] marks = ["RatePopup_ShowFirst", "RatePopup_ShowSecond", "RatePopup_ShowThird"];
        _showTimes = Array.ConvertAll(marks, id => Definitions.GetVariable(id).Int);
        // A negative count would reach before the start of the array in OnSecondTick.
        _timesShown = Math.Max(SaveData.GetNumber<int>(ShowTimes), 0);
    }

    protected override bool CanShow()
    {
        SetStars(0);
        return false;
    }

    void SetStars(int stars)
    {
        _currentStars = stars;
        foreach (var (index, star) in Stars.Index()) star.Node.Children[0].IsActive = index < stars;
    }

    void OnSecondTick()
    {
        // With marks of 10, 20 and 30, none counted yet and a play time of 25, this ends at 2: two
        // marks are spent on one request to show. The marks must rise, since the loop stops at the
        // first one not reached.
        var passed = _timesShown;
        while (passed < _showTimes.Length && SaveData.PlayTime >= _showTimes[passed]) passed++;
        if (passed == _timesShown) return;
        // Saved before Show, so a mark is spent even when CanShow refuses.
        Remember(passed);
        Window.Show();
    }

    void ConfirmButtonCallback()
    {
        if (_currentStars == 0)
        {
            SimpleAnimation.Invalid(ConfirmButton);
            return;
        }

        Window.Hide();
        Remember(Rated);
        HubEvents.InternalRateComplete?.Invoke(_currentStars);
    }

    void Remember(int timesShown)
    {
        _timesShown = timesShown;
        SaveData.SetVariable(ShowTimes, $"{timesShown}");
    }
}
