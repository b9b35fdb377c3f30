/*
 * Each helper builds a running tween through Tween.To, which reads the starting value when the
 * tween first applies, after any delay, while the target is fixed at the call. Ownership decides
 * what ends a tween: KillTweens reaches those owned by the node, not the colour and alpha fades,
 * which belong to their component.
 */
namespace Nooklane.Engine;

/// <summary>The everyday tweens. Those of a node are owned by the node, those of a colour by its component.</summary>
public static class Tweens
{
    extension(INode self)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            self.TweenVector(node => node.Position, (node, value) => node.Position = value, position, seconds);

        public Tween ScaleTo(float scale, float seconds) => self.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            self.TweenVector(node => node.Scale, (node, value) => node.Scale = value, scale, seconds);

        /// <summary>Turns the shortest way round.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.To(() => self.Node.Rotation, value => self.Node.Rotation = value, degrees, seconds, LerpAngle)
                .OwnedBy(self.Node);

        // The punch easing finishes at 0, so the node returns to where it stood when the tween
        // began.
        public Tween PunchPosition(Vector2 offset, float seconds, int vibrato = 10, float elasticity = 1) =>
            self.MoveTo(self.Node.Position + offset, seconds).Eased(Ease.Punch(vibrato, elasticity));

        // From scale 1 with amount 0.2 and the defaults, the first swing peaks at 1.2 and the
        // second at about 0.82, since its peak is -8/9.
        public Tween PunchScale(float amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            self.ScaleTo(self.Node.Scale + new Vector2(amount), seconds).Eased(Ease.Punch(vibrato, elasticity));

        /// <summary>Ends the tweens that move, scale or turn the node.</summary>
        public void KillTweens(bool complete = false) => Tween.KillAll(self.Node, complete);

        Tween TweenVector(Func<Node, Vector2> get, Action<Node, Vector2> set, Vector2 to, float seconds) =>
            Tween.To(() => get(self.Node), value => set(self.Node, value), to, seconds, Vector2.Lerp).OwnedBy(self.Node);
    }

    public static Tween ColorTo(this Renderer renderer, Color color, float seconds) =>
        Tween.To(() => renderer.Color, value => renderer.Color = value, color, seconds, Color.Lerp).OwnedBy(renderer);

    public static Tween FadeTo(this IFadeable target, float alpha, float seconds) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, seconds, float.Lerp).OwnedBy(target);

    /// <summary>
    /// The remainder lies within -180 to 180: from 350 to 10 it is 20, so the turn ends at 370, not
    /// 10.
    /// </summary>
    static float LerpAngle(float from, float to, float t) => from + MathF.IEEERemainder(to - from, 360) * t;
}

public interface IFadeable : INode
{
    float Alpha { get; set; }
}
