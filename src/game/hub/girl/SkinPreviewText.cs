/*
 * Keeps, for each category, the skin being tried on if it differs from the worn one, and shows the
 * label while any entry is left. With two categories on trial, going back to the worn skin in one
 * still leaves the label up.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The wardrobe's label that shows while the girl is trying on something she is not wearing.</summary>
public sealed class SkinPreviewText : BaseBehaviour
{
    readonly Dictionary<string, string> _previewing = [];

    public required Text Label { get; init; }

    protected override void RegisterEvents()
    {
        HubEvents.GirlSkinPreview += Preview;
        HubEvents.GirlSkinChanged += Changed;
        HubEvents.GirlSkinReset += Reset;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.GirlSkinPreview -= Preview;
        HubEvents.GirlSkinChanged -= Changed;
        HubEvents.GirlSkinReset -= Reset;
    }

    protected override void OnLoadingCompleted() => Reset();

    void Preview(string category, string skin)
    {
        if (skin == SaveData.GetEquippedSkin(category)) _previewing.Remove(category);
        else _previewing[category] = skin;

        Node.IsActive = _previewing.Count > 0;
        // A fade left over from the last preview is stopped first, or it would go on changing the
        // alpha that starts again from 0.
        Tween.KillAll(Label);
        Label.Alpha = 0;
        Label.FadeTo(1, 1);
    }

    void Changed(string category, string skin) => Reset();

    void Reset()
    {
        _previewing.Clear();
        Node.IsActive = false;
    }
}
