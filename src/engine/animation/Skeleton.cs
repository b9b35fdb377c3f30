namespace Nooklane.Engine;

/// <summary>Draws and animates a <see cref="Engine.Rig"/>, standing on its node's pivot, in the world or in the UI.</summary>
public sealed class Skeleton : Renderer
{
    const float DefaultMix = 0.2f, DozeMix = 0.6f;

    readonly Queue<Playback> _queued = new();
    readonly Dictionary<string, string?> _skin = [];
    readonly Dictionary<string, Sprite?> _sprites = [];
    Drawing? _art;

    // Kept by value: a figure goes on to another animation every few seconds for as long as the game is open.
    Playback _current, _fading;
    float _mix, _mixed;
    bool _isDozing;
    Matrix3x2[] _bones = [];

    /// <summary>Raised with an animation's name each time it has played through.</summary>
    public event Action<string>? Completed;

    /// <summary>Setting it starts from the rest pose, in the skin "default".</summary>
    public Rig? Rig
    {
        get;
        set
        {
            field = value;
            _art = null;
            _bones = new Matrix3x2[value?.Bones.Length ?? 0];

            // Each picture is looked up as it is first shown, which may be at any time: a pose that comes round now and then
            // is then found without making garbage.
            _sprites.EnsureCapacity(value?.Pictures.Count() ?? 0);
            _current = _fading = default;
            _queued.Clear();
            SetSkins("default");
        }
    }

    public string? CurrentAnimation => _current.Name;

    /// <summary>
    /// While it dozes, the quick moves of its animations hold still, and only the slow ones, such as a breath, and its changes
    /// of picture, such as a blink, play on. It eases into a doze and out of it wherever the animation is.
    /// </summary>
    public bool IsDozing
    {
        get => _isDozing;
        set
        {
            if (value == _isDozing) return;
            _isDozing = value;
            if (_current.IsPlaying) Begin(_current with { Dozes = value }, DozeMix);
        }
    }

    /// <summary>Wears these skins together, later ones over earlier ones. Names that the rig lacks are skipped.</summary>
    public void SetSkins(params IEnumerable<string> names)
    {
        _skin.Clear();
        _sprites.Clear();
        foreach (var name in names)
        {
            foreach (var (picture, group) in Rig?.Skins.GetValueOrDefault(name) ?? []) _skin[picture] = group;
        }
    }

    /// <summary>Gets the pictures of all its skins ready off the main thread, so that a change of skin shows at once.</summary>
    public Task PrepareSkins() => Painter.Prepare(
        from name in Rig?.Skins.Values.SelectMany(skin => skin.Values).OfType<string>().Distinct() ?? []
        let sprite = Drawing.Load(Rig!.Art)?.Find(name)?.Sprite
        where sprite is not null
        select (sprite, Math.Abs(Node.Scale.Y)));

    /// <summary>Replaces what plays and what is queued, cross-fading over <paramref name="mix"/> seconds.</summary>
    public void Play(string animation, bool loop = false, float mix = DefaultMix)
    {
        _queued.Clear();
        if (Find(animation, loop) is { } playback) Begin(playback, mix);
    }

    /// <summary>Plays an animation when the current one has next played through.</summary>
    public void Queue(string animation, bool loop = false)
    {
        if (!_current.IsPlaying) Play(animation, loop);
        else if (Find(animation, loop) is { } playback) _queued.Enqueue(playback);
    }

    /// <summary>Gets another rig's pictures ready off the main thread, at the size that this skeleton would show them.</summary>
    public Task Prepare(Rig? rig) => Painter.Prepare(new Skeleton { Rig = rig }.Scaled(Node.Scale.Y).Pictures());

    protected override void OnFrame()
    {
        if (!_current.IsPlaying) return;
        _fading.Advance(Time.Delta);
        var isThrough = _current.Advance(Time.Delta);
        if ((_mixed += Time.Delta) >= _mix || !_current.IsPlaying) _fading = default;
        if (!isThrough) return;

        var played = _current.Name!;
        if (_queued.TryDequeue(out var next)) Begin(next, DefaultMix);
        Completed?.Invoke(played);
    }

    internal override IEnumerable<(Sprite, float)> Pictures() =>
        (Rig?.Pictures ?? []).Select(SpriteOf).OfType<Sprite>().Select(sprite => (sprite, Math.Abs(Node.Scale.Y)));

    internal override void Draw(Painter painter)
    {
        if (Rig is not { } rig) return;
        var weight = _fading.Animation is null ? 1 : Math.Min(_mixed / _mix, 1);

        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = rig.Bones[i];
            var pose = BonePose.Lerp(_fading.Pose(bone) ?? BonePose.Rest, _current.Pose(bone) ?? BonePose.Rest, weight);
            _bones[i] = pose.About(bone.Point) * (bone.ParentIndex < 0 ? Matrix3x2.Identity : _bones[bone.ParentIndex]);
        }

        var toNode = Matrix3x2.CreateTranslation(-rig.Bones[0].Point) * Matrix3x2.CreateScale(1, -1);
        foreach (var slot in rig.Slots)
        {
            var keys = _current.Animation?.Slots?.GetValueOrDefault(slot.Name);
            if (SpriteOf(keys?.PictureAt(_current.Time) ?? slot.Show ?? slot.Name) is not { } sprite) continue;
            var alpha = Color.A * (keys?.AlphaAt(_current.Time) ?? 1);
            painter.DrawPart(sprite, _bones[slot.BoneIndex] * toNode, Color.WithAlpha(alpha));
        }
    }

    void Begin(Playback playback, float mix) =>
        (_fading, _current, _mix, _mixed) = (mix > 0 ? _current : default, playback, mix, 0);

    Playback? Find(string name, bool loops)
    {
        if (Rig is null) return null;
        if (Rig.Animations.TryGetValue(name, out var animation)) return new Playback(name, animation, loops) { Dozes = _isDozing };
        Log.Fault($"The rig of {Rig.Art} has no animation \"{name}\".");
        return null;
    }

    Sprite? SpriteOf(string picture)
    {
        if (_sprites.TryGetValue(picture, out var sprite)) return sprite;
        var group = _skin.GetValueOrDefault(picture, picture);
        return _sprites[picture] = group is null ? null : (_art ??= Drawing.Load(Rig!.Art))?.Find(group)?.Sprite;
    }

    /// <summary>An animation as far as it has played. The default is none, and never plays through.</summary>
    struct Playback(string name, Rig.Animation animation, bool loops)
    {
        public readonly string? Name => name;
        public readonly Rig.Animation? Animation => animation;
        public readonly bool IsPlaying => Animation is not null && !HasEnded;
        public float Time { readonly get; private set; }
        public bool HasEnded { readonly get; private set; }
        public bool Dozes { readonly get; init; }

        public readonly BonePose? Pose(Rig.Bone bone) => Animation?.Bones?.GetValueOrDefault(bone.Name)?.At(Time, Dozes);

        /// <summary>Answers whether the animation played through.</summary>
        public bool Advance(float seconds)
        {
            if (Animation is null) return false;
            Time += seconds;
            if (Time < Animation.Duration) return false;
            if (loops) Time %= Animation.Duration;
            else HasEnded = true;
            return true;
        }
    }
}
