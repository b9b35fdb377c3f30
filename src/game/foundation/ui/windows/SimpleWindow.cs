namespace Nooklane.Foundation;

/// <summary>A popup. It stands active in its scene and hides itself at its start; a controller beside it fills it.</summary>
public sealed class SimpleWindow : Component, IWindow
{
    /// <summary>The windows on screen, in the order they came up.</summary>
    static readonly PerRun<List<SimpleWindow>> Up = new(() => []);

    /// <summary>The crosses of scenes, which give way to a window over them as a window's own cross does.</summary>
    static readonly PerRun<List<GivingWay>> SceneCrosses = new(() => []);

    bool _canHideOnStart = true, _showsAgain;

    public required IStack<IWindow> Stack { get; init; }
    public WindowId Id { get; init; }
    public bool HideOnStart { get; init; } = true;
    public bool HideOnClickOutside { get; init; } = true;
    public bool IsWeak { get; init; }
    public bool DestroyOnHide { get; init; }
    public IWindowAnimation? ShowAnimation { get; init; }
    public IWindowAnimation? HideAnimation { get; init; }
    public DimPanel? DimBackground { get; set; }

    /// <summary>
    /// Its cross, which gives way while a window of a higher layer is up over this one: two crosses side by side would leave
    /// the player to guess which closes what.
    /// </summary>
    public Node? CloseButton { get; init; }

    /// <summary>The order its layer is drawn at.</summary>
    public int Order { get; init; }

    public string Identifier => Id.ToString();
    public Func<bool>? CanShow { get; set; }
    public Func<bool>? CanHide { get; set; }
    public bool IsShowing { get; private set; }

    /// <summary>Whether its hide animation is running. Its controls take no presses then.</summary>
    public bool IsHiding
    {
        get;
        private set
        {
            field = value;
            Node.Get<Group>()?.TakesPointer = !value;
        }
    }

    /// <summary>Gives a window made at run time a backdrop that others share. Call it before the window starts.</summary>
    public void SetDimmedBackground(DimPanel dim) => DimBackground = dim;

    public void Show()
    {
        _showsAgain = IsHiding;
        if (IsHiding || CanShow?.Invoke() == false) return;

        _canHideOnStart = false;
        if (!Stack.IsBusy() && !IsShowing)
        {
            IsShowing = true;
            SetVisible(true);
            ShowAnimation?.Animate(Node, null);
        }

        Stack.Push(this);
    }

    public void Hide()
    {
        if (!IsShowing || IsHiding || CanHide?.Invoke() == false) return;
        // A hook may have brought up a window that this one gives way to, and so hidden it already.
        if (IsHiding || !IsShowing) return;

        (_canHideOnStart, IsHiding) = (false, true);
        DimBackground?.SetActive(false);
        ShowCloseButtons();
        if (HideAnimation is null) FinishHiding();
        else HideAnimation.Animate(Node, FinishHiding);
    }

    public void HideInstant()
    {
        this.KillTweens();
        _canHideOnStart = false;
        _showsAgain = false;
        IsShowing = false;
        IsHiding = false;
        SetVisible(false);
        Stack.Pull(this);
    }

    protected override async void OnStart()
    {
        if (Id != WindowId.None) WindowManager.Instance.AddWindow(this);
        if (HideOnClickOutside) DimBackground?.OnClick += Hide;

        if (HideOnStart && _canHideOnStart) HideInstant();
        if (HideOnStart) return;
        await Delay(0);
        Show();
    }

    protected override void OnDestroy()
    {
        if (Up.Value.Remove(this)) ShowCloseButtons();
        DimBackground?.OnClick -= Hide;
        WindowManager.Instance.RemoveWindow(this);
        Stack.Pull(this);
    }

    void FinishHiding()
    {
        var showsAgain = _showsAgain;
        HideInstant();
        if (showsAgain) Show();
        else if (DestroyOnHide) DestroyWithBackdrop();
    }

    // A backdrop that hangs elsewhere is shared with other windows, and stays.
    void DestroyWithBackdrop()
    {
        if (DimBackground?.Node.Parent == Node.Parent) Node.Parent?.Destroy();
        else Node.Destroy();
    }

    void SetVisible(bool isVisible)
    {
        DimBackground?.SetActive(isVisible);
        Node.IsActive = isVisible;
        if (isVisible) Up.Value.AddIfAbsent(this);
        else Up.Value.Remove(this);
        ShowCloseButtons();
    }

    internal static void Join(GivingWay cross)
    {
        SceneCrosses.Value.Add(cross);
        ShowCloseButtons();
    }

    internal static void Leave(GivingWay cross) => SceneCrosses.Value.Remove(cross);

    // A window on its way out no longer covers the one below, whose cross comes back as it goes.
    static void ShowCloseButtons()
    {
        var up = Up.Value;
        foreach (var window in up)
        {
            if (window.CloseButton is { } close) close.IsActive = !IsCovered(window.Order);
        }

        foreach (var cross in SceneCrosses.Value) cross.Node.IsActive = !IsCovered(cross.Order);

        bool IsCovered(int order) => up.Exists(other => other.Order > order && !other.IsHiding);
    }
}

/// <summary>
/// Lets a scene's own cross give way while a window is up over the scene, as a window's cross does for one above it: two crosses
/// a hand apart would leave the player to guess which closes what.
/// </summary>
public sealed class GivingWay : Component
{
    /// <summary>The order of the canvas that the cross is drawn on.</summary>
    public required int Order { get; init; }

    protected override void OnCreate() => SimpleWindow.Join(this);

    protected override void OnDestroy() => SimpleWindow.Leave(this);
}
