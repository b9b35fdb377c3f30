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

    public bool IsLocked
    {
        get;
        set => (field, Padlock.IsActive, Icon.Material) = (value, value, value ? Material.Grey : default);
    }

    public void Paint(Color color) => Look.SetTone(new Tone(color, color * LipShade, Text.Color));
}
