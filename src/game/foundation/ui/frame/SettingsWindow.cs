/*
 * Joins the settings controls to the save, the mixer and the language in use. Loading applies the
 * saved volume and language even if the window is never opened, and CanShow copies the saved sound
 * settings into the controls each time it is. The toggle and the slider both end in UpdateVolume,
 * and the language button in Speak. The actions for credits and redeeming come in through Build,
 * while the other buttons are wired in RegisterEvents.
 */
namespace Nooklane.Foundation;

/// <summary>Sound, volume and language, and the ways out to the web. Each change goes into the save as it is made.</summary>
public sealed class SettingsWindow : WindowController
{
    const int PressesToHide = 7;

    /// <summary>
    /// Presses counted so far by OnRedtp; CanShow sets it past the limit.
    /// </summary>
    int _mtp;

    public required IToggle AudioToggle { get; init; }
    public required ISlider VolumeSlider { get; init; }
    public required Button LanguageBtn { get; init; }
    public required Text LanguageText { get; init; }
    public required Button DiscordButton { get; init; }
    public required Button FeedbackButton { get; init; }
    public required Button RestoreButton { get; init; }
    public required Button RedButton { get; init; }

    SaveData.SettingsSaveData Settings => SaveData.SettingsData;

    public static WindowView Build(Action showCredits, Action showRedeem)
    {
        var on = Ui.Glyph("sound-on", Palette.Violet, 64);
        var off = Ui.Glyph("sound-off", Palette.Muted, 64);
        var toggle = Ui.Toggle("Sound");
        var slider = Ui.Slider("Volume").Wide(440);
        var language = Ui.Strong(size: Metrics.BodyType);
        var credits = Link("Credits", "credits", "Settings.Credits").OnClick(showCredits);
        // What Attach returns serves twice: its events are used in RegisterEvents, and it is laid
        // out below as the whole row.
        var settings = new SettingsWindow
        {
            AudioToggle = Setting(new Node("Icon").Sized(72).Holding(on, off), "Settings.Sound", toggle)
                .Attach(new SimpleToggleText { Toggle = toggle, OnIcon = on.Node, OffIcon = off.Node }),
            VolumeSlider = Setting(Ui.Icon("note"), "Settings.Volume", slider).Attach(new SimpleSliderText { Slider = slider }),
            LanguageText = language,
            LanguageBtn = Ui.Button("Language", Tone.Title, language, Ui.Glyph("next", Palette.Cream, 36)).Sized(300, 96),
            DiscordButton = Link("Community", "chat", "Settings.Community"),
            FeedbackButton = Link("Feedback", "letter", "Settings.Feedback"),
            RestoreButton = Ui.Button("Restore", Tone.Paper, "Settings.Restore"),
            RedButton = Ui.Button("Redeem", Tone.Paper, "Settings.Redeem").OnClick(showRedeem),
        };

        return Ui.Window(new("Settings Window", "Settings.Title", WindowLayer.Main), settings,
            settings.AudioToggle,
            settings.VolumeSlider,
            Setting(Ui.Icon("globe"), "Settings.Language", settings.LanguageBtn),
            Ui.Row(settings.DiscordButton, settings.FeedbackButton, credits),
            settings.RestoreButton,
            settings.RedButton,
            Ui.Row(8, Ui.Caption("Settings.Version"), Ui.Caption().With(new VersionNumber())));

        static Node Setting(INode icon, string term, INode control) =>
            Ui.ListRow(icon, Ui.Strong(term, 40).Aligned(Anchor.Left).Growing(), control).High(132).Node;

        static Button Link(string name, string icon, string term) =>
            Ui.TileButton(name, Tone.Paper, Ui.Icon(icon, 96), term).High(200).Growing();
    }

    /// <summary>Counts a press towards hiding the restore and redeem buttons. Showing the window counts as enough.</summary>
    public void OnRedtp()
    {
        // Counting from 0, seven presses see 0 to 6 and return, and the eighth sees 7 and hides
        // the buttons.
        if (_mtp++ < PressesToHide) return;
        RestoreButton.SetActive(false);
        RedButton.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        AudioToggle.OnValueChanged += OnAudioToggleValueChanged;
        VolumeSlider.OnValueChanged += OnVolumeSliderValueChanged;
        LanguageBtn.Clicked += NextLanguage;
        DiscordButton.Clicked += OnDiscordButton;
        FeedbackButton.Clicked += OnFeedbackButton;
        RestoreButton.Clicked += OnRestoreButton;
    }

    protected override void OnLoadingCompleted()
    {
        UpdateVolume();
        // An index outside the list, negative or too large, gives null, and the first language is
        // used instead.
        var wanted = Loc.Languages.ElementAtOrDefault(Settings.Language);
        Speak(wanted ?? Loc.FirstLanguage);
        LanguageText.Term = "Settings.LanguageName";

        // The save keeps its place, for when the file is back.
        if (wanted is null || !Loc.IsReadable(wanted))
        {
            var language = wanted ?? $"number {Settings.Language}";
            Log.Error($"SettingsWindow::OnLoadingCompleted The texts of language {language} are missing.");
            AppEvents.Notice?.Invoke("Startup.LanguageMissing");
        }
    }

    protected override bool CanShow()
    {
        AudioToggle.SetValue(Settings.IsAudio);
        VolumeSlider.SetValue(Settings.Volume);
        // At 8 the count is already past the limit of 7, so the call below hides both buttons at
        // every showing.
        _mtp = PressesToHide + 1;
        OnRedtp();
        return true;
    }

    // Only a connected store restores anything, so only then is there a success to report.
    static void OnRestoreButton()
    {
        HubEvents.InAppRestorePurchase?.Invoke();
        Log.Info("Restore purchases");
        // With no handler the call gives null, which is not true, so no success is reported.
        if (HubEvents.IsInAppPurchaseLoaded?.Invoke() == true)
            HubEvents.SpawnFloatingText?.Invoke("Restore Purchase Successful!");
    }

    void OnDiscordButton() => WebLinks.OpenCommunity(Definitions);

    void OnFeedbackButton() => WebLinks.OpenFeedback(Definitions, SaveData);

    void OnAudioToggleValueChanged(bool value)
    {
        Settings.IsAudio = value;
        UpdateVolume();
    }

    void OnVolumeSliderValueChanged(float value)
    {
        Settings.Volume = value;
        UpdateVolume();
    }

    /// <summary>
    /// Muting leaves the saved volume alone: at 0.7, sound off gives 0 and sound on gives 0.7
    /// again.
    /// </summary>
    void UpdateVolume() => Mixer.MasterVolume = Settings.IsAudio ? Settings.Volume : 0;

    // Passes over a language whose file is missing.
    void NextLanguage()
    {
        // A language that is not in the list gives -1, so the search starts from the first one.
        var (languages, place) = (Loc.Languages, Loc.Languages.ToList().IndexOf(Loc.Language));
        // With three languages and the last one in use, the places tried are 0, 1 and then 2,
        // itself. If none can be read, nothing changes; an empty list skips the loop, so nothing
        // is divided by zero.
        for (var step = 1; step <= languages.Count; step++)
        {
            var next = (place + step) % languages.Count;
            if (!Loc.IsReadable(languages[next])) continue;
            Settings.Language = next;
            Speak(languages[next]);
            return;
        }
    }

    static void Speak(string language)
    {
        Loc.Language = language;
        // The preference keeps the language itself, the save its place in the list. It is written
        // only when it differs.
        if (Prefs.GetString(Loc.PreferenceKey) != language) Prefs.Set(Loc.PreferenceKey, language);
    }
}
