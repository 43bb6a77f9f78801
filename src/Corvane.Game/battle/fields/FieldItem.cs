namespace Corvane;

/// <summary>
/// A projectile, area, aura or mere picture, driven by a row of the magic-field table. This is what the hero's and the
/// monsters' fields have in common: the look, the time limit, the plain motions, timed hits and creations.
/// </summary>
public abstract class FieldItem : BattleEntity, ITriggerEnter, ITriggerStay
{
    private protected const float ShortestDamageInterval = 0.1f;
    private protected const float AsLongAsTheField = -1;
    private protected const int FacesAsLaunched = 1;
    private const float WaveDegreesPerStep = 5;

    private static readonly RowCache<DRMagicAnim, Color[]> s_Tints = new(row =>
        [.. row.AnimColors.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(hex => Color.TryParse($"#{hex}", out var tint) ? tint : Color.White)]);

    private protected FieldRules m_Rules = null!;
    private protected Vector3 m_MoveDirection;
    private protected Vector3 m_DeltaPosition;
    private protected float m_Speed;
    private protected float m_AngleSpeed;
    private protected float m_RotateSpeed;
    private protected float m_Duration;
    private protected float m_DamageInterval;
    private protected float m_RadiusAddRate;
    private protected long m_Tick;
    private protected int m_HitCount;

    // An outline wider than what it hits (a fan, a ring) can begin a contact without a hit; the target's next hit is then
    // timed from its last one in an earlier contact, which the new contact does not know. By the serial of the target's
    // collider, so that one enabled anew is another target.
    private readonly Dictionary<long, double> m_LastHitTimes = [];
    private readonly List<Tween> lifeSequence = [];
    private AtlasAnimation? m_Animation;
    private float m_rad_dir;
    private double m_StepTime;
    private bool m_IsCleared;

    public FieldItemData m_Data { get; private set; } = null!;

    public DRMagicfield m_Config => m_Rules.Row;

    public float m_Radius => m_Config.Radius * m_RadiusAddRate;

    private protected Combatant? Owner => GameEntry.Entity.GetGameEntity(m_Data.m_OwnerId) as Combatant;

    private protected abstract float CastRange { get; }

    private AtlasAnimation Animation => m_Animation ??= m_Render.Node.Get<AtlasAnimation>();

    /// <summary>Leaves the field shown but inert: invisible, without contacts, steps or repeating creations.</summary>
    public void ClearEntity()
    {
        m_IsCleared = true;
        SetCollider(ColliderShape.None);
        (Node.LocalScale, Node.LocalRotation) = (Vector2.One, 0);
        Animation.PauseAtlasAnimation();
        (m_Render.Sprite, m_Render.FlipX) = (null, false);
        foreach (var timer in lifeSequence) timer.Kill();
        lifeSequence.Clear();
    }

    /// <summary>Takes the field away without its end's creations and states.</summary>
    internal void Dismiss()
    {
        ClearEntity();
        Hide();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Data = (FieldItemData)userData!;
        m_Rules =
            FieldRules.Find(m_Data.m_MagicfieldId) ?? throw new KeyNotFoundException($"There is no magic field {m_Data.m_MagicfieldId}.");
        (m_Speed, m_AngleSpeed, m_RotateSpeed) = (m_Config.Speed, m_Config.AngleSpeed, m_Config.RotateSpeed);
        (m_Tick, m_HitCount, m_DamageInterval, m_rad_dir, m_IsCleared) = (0, 0, 0, 0, false);
        m_MoveDirection = m_DeltaPosition = default;
        m_LastHitTimes.Clear();
        if (m_Config.AnimIds.Count > 0) RefreshAnimation(Tables.Require<DRMagicAnim>(Utils.GetRandomFromList(m_Config.AnimIds)));
        if (m_Config.Sound != 0) Utils.PlayUISound(m_Config.Sound, false);
    }

    protected override void OnHide()
    {
        ClearEntity();
        base.OnHide();
    }

    protected override void OnRecycle()
    {
        // Nothing reads a pooled field's data, and timers copied what they need.
        m_Data.GiveBack();
        base.OnRecycle();
    }

    protected sealed override void Step()
    {
        if (m_IsCleared) return;
        m_Tick++;

        // Read once for all of this step's contacts, which may be hundreds.
        if (m_DamageInterval > 0) m_StepTime = Utils.GetFloatNow();
        if (m_Duration > 0 && m_Duration * Const.FPS < m_Tick) OnFinish();
        else Advance();
    }

    /// <summary>A target hit within the interval is not due again, and a field that hits once hears no stays at all.</summary>
    public double QuietAfterActing => m_IsCleared || m_DamageInterval <= 0 ? double.PositiveInfinity : m_DamageInterval;

    /// <summary>The contact keeps the time of the field's last hit on that target.</summary>
    public void OnTriggerEnter(Collider other, ref double actedAt)
    {
        if (m_IsCleared) return;
        if (TargetOf(other) is not { } target)
        {
            if (MayTouchWithoutHitting) actedAt = m_LastHitTimes.GetValueOrDefault(other.Serial);
            return;
        }

        if (m_DamageInterval > 0) HitAndRecord(other, ref actedAt, target);
        else CountHit(target);
    }

    public void OnTriggerStay(Collider other, ref double actedAt)
    {
        if (m_IsCleared || m_DamageInterval <= 0) return;
        if (m_StepTime - actedAt <= m_DamageInterval) return;
        if (TargetOf(other) is { } target) HitAndRecord(other, ref actedAt, target);
    }

    /// <summary>One step of a field that is within its time.</summary>
    private protected abstract void Advance();

    private protected abstract void OnFinish();

    /// <summary>A contact of a field that hits each target once, as far as its penetration goes.</summary>
    private protected abstract void CountHit(Combatant target);

    private protected abstract void DoDamageOnTarget(Combatant target);

    /// <summary>Sets the timers for a creation's children; false when it makes none.</summary>
    private protected abstract bool DoCreateCreation(Creation creation, Life? target);

    /// <summary>Seconds between the rounds of a repeating creation.</summary>
    private protected virtual float GetRepeatPeriod(Creation creation) => creation.Delay;

    private protected virtual Combatant? TargetOf(Collider other) => other.Owner as Combatant;

    /// <summary>Whether <see cref="TargetOf"/> may refuse what the collider touches.</summary>
    private protected virtual bool MayTouchWithoutHitting => false;

    /// <summary>Starts the row's creations of that moment; true when any of them will make a child.</summary>
    private protected bool TryCreateCreation(FieldMoment moment, Life? target = null)
    {
        var any = false;
        foreach (var creation in m_Rules.Creations)
        {
            if (creation.Moment != moment) continue;
            if (moment == FieldMoment.Repeatedly) Repeat(creation with { Delay = 0 }, GetRepeatPeriod(creation), lifeSequence.Count);
            else any |= DoCreateCreation(creation, target);
        }
        return any;
    }

    /// <summary>The direction for the keywords that mean the same on both sides.</summary>
    private protected Vector3 AimByRow(MoveDirection keyword)
    {
        if (keyword == MoveDirection.Fixed) MoveOutFromBirthPoint(CastRange);
        return keyword switch
        {
            MoveDirection.Fixed => m_Rules.FixedDirection,
            MoveDirection.Random => Geometry.RandomDirection(),
            MoveDirection.Face => Geometry.Direction(m_Data.m_RotationAngle),
            _ => m_Rules.Vector,
        };
    }

    private protected void MoveOutFromBirthPoint(float distance)
    {
        m_DeltaPosition = Geometry.Direction(m_Data.m_StartAngle) * distance;
        Node.Position += m_DeltaPosition;
    }

    private protected void Head(Vector3 direction)
    {
        m_MoveDirection = direction;
        Node.Rotation = direction.Angle();
    }

    private protected void MoveStraight() => Node.Position += m_MoveDirection * m_Speed * Time.Step;

    private protected void MoveInWaves(float amplitude)
    {
        m_rad_dir += WaveDegreesPerStep;
        var across = new Vector3(m_MoveDirection.Y, -m_MoveDirection.X, 0);
        Node.Position += (m_MoveDirection + amplitude * Geometry.Cos(m_rad_dir) * across) * m_Speed * Time.Step;
    }

    private protected void StayWith(Combatant owner, Vector3 offset) =>
        Node.Position = (owner.Node.Position + m_Config.BornPosOffset + offset).WithZ(Node.Position.Z);

    private protected void Spin()
    {
        if (m_RotateSpeed > 0) Node.Rotation += m_RotateSpeed * Time.Step;
    }

    private protected void Orbit(Combatant owner, Vector3 pivotOffset = default)
    {
        var centre = owner.Node.Position;
        if (m_Data.m_CreationsPos != 0) Node.Position = centre + m_DeltaPosition;
        Node.RotateAround(centre + pivotOffset, m_AngleSpeed * Time.Step);
        m_DeltaPosition = Node.Position - centre;
    }

    private protected void Grow() => SetScale(m_RadiusAddRate + m_Config.EnlargeSpeed * Time.Step);

    private protected void SetScale(float factor) => Node.LocalScale = new(m_RadiusAddRate = factor);

    private void HitAndRecord(Collider other, ref double actedAt, Combatant target)
    {
        actedAt = Utils.GetFloatNow();
        if (MayTouchWithoutHitting) m_LastHitTimes[other.Serial] = actedAt;
        DoDamageOnTarget(target);
    }

    private void Repeat(Creation creation, float period, int slot)
    {
        var timer = BattleTimer.After(period, () =>
        {
            DoCreateCreation(creation, null);
            Repeat(creation, period, slot);
        });
        if (slot < lifeSequence.Count) lifeSequence[slot] = timer;
        else lifeSequence.Add(timer);
    }

    private void RefreshAnimation(DRMagicAnim row)
    {
        m_Render.Node.LocalScale = new(row.AnimScale);
        if (row.AnimFrames <= 0) return;
        var animation = Animation;
        (animation.m_parentPath, animation.m_frameRate, animation.m_frameCount) = (row.AnimParent, row.AnimFrameRate, row.AnimFrames);
        animation.m_path = row.AnimKey;
        (animation.m_isLoop, animation.m_spritesColor) = (row.AnimLoop == 1, s_Tints[row]);
        animation.PlayAtlasAnimation();
    }
}
