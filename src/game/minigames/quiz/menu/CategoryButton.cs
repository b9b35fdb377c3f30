/*
 * Shows one category in the menu. KesCategoryGrid sets the lock first and then the colour; the
 * lock changes just the looks here, and the grid itself turns away clicks on a locked button.
 */
using Nooklane.Foundation;

namespace Kestrelo;

public sealed class CategoryButton : Component
{
    static readonly Color LipShade = new(0.82f, 0.74f, 0.76f);

    public required Button Button { get; init; }
    public required ButtonLook Look { get; init; }
    public required Text Text { get; init; }
    public required Image Icon { get; init; }
    public required Node Padlock { get; init; }
    public required INotifyIcon Badge { get; init; }

    /// <summary>Locked, its picture turns grey and makes room for the words that say what opens it.</summary>
    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            Padlock.IsActive = value;
            Icon.SetGrey(value);
            Icon.Sized(value ? 176 : 220, 176);
        }
    }

    /// <summary>
    /// The second colour is the first one darkened by LipShade, so a red of 0.5 becomes 0.41.
    /// </summary>
    public void Paint(Color color) => Look.SetTone(new Tone(color, color * LipShade, Text.Color));
}
