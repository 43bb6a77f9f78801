/*
 * Plays three runs one after another, in chapter 1, the arena and the endless stage, and
 * photographs the battle display in each. Enter leaves a run that is still going, stocks the
 * potion slots and starts the next; Crowd then places monsters around the origin. The hits and the
 * artifact notice are events fired by hand, so they appear without waiting for the fight to cause
 * them.
 */
namespace Corvane.Playtest;

/// <summary>The battle's display in a chapter, in an arena and on the endless stage, and the hero's overlay.</summary>
public sealed class HudGallery : GalleryScript
{
    private const int ArenaChapter = 6;
    private const int EndlessStage = 999;

    /// <summary>
    /// Looked up at each use, because Enter replaces the run and a kept reference would point to
    /// the old one.
    /// </summary>
    private static GameBase Run => GameEntry.GameMgr.m_GameMain!;

    private static PlayerItem Hero => Run.m_Player!;

    protected override void Play()
    {
        var hud = Enter(1);
        Run.ForceSetRound(7);
        Crowd(101, 102, 103);
        Shot(nameof(GameForm), settleSeconds: 1.5f);

        Host.Tap(hud.Node["potion2"]);
        Hero.OnDamage(85, default, Knockback.None);
        Hero.m_StateManager.AddState(StateId.Protected, 60, 0, from_self: true);
        Host.RunSeconds(0.5f);
        GameEntry.Event.Fire(this, new AnimEventArgs(GameEventId.OnGetArtifact, new(1, 46)));
        GameEntry.Event.Fire(this, new DamageEvent(new(220, -150, 0), 128, 0, critical: true, 1));
        GameEntry.Event.Fire(this, new DamageEvent(new(-220, -100, 0), 42, 0, critical: false, 3));
        Shot(nameof(HpBarItem), settleSeconds: 0.25f);

        Run.ForceSetRound(12);
        Shot($"{nameof(GameForm)}-boss");
        Host.RunSeconds(1.5f);

        Enter(ArenaChapter);
        Crowd(601, 602, 651);
        Shot($"{nameof(GameForm)}-arena", settleSeconds: 0.4f);

        Enter(EndlessStage);
        Shot($"{nameof(GameForm)}-endless");
    }

    private GameForm Enter(int chapter)
    {
        if (Utils.IsInsideGame()) GameEntry.Event.Fire(this, GameEventId.OnReturnMain);
        GameEntry.Avatar.PotionBag.AddPotionById(3, 2);
        // Slot 2 holds potion 3, of which two were just added, so the tap on potion2 in Play has
        // something to use.
        GameEntry.Setting.SetInt("potion1", 1);
        GameEntry.Setting.SetInt("potion2", 3);
        Host.StartRun(chapter);
        Host.RunSeconds(2.5f);
        return Host.WaitFor<GameForm>(UIFormId.GameForm);
    }

    private static void Crowd(params int[] monsters)
    {
        for (var i = 0; i < 10; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, spread the ten monsters around an
            // ellipse without bunching them.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            // Each kind comes once, then the first two alternate: with three kinds, i = 3 takes
            // the second and i = 4 the first.
            Run.CreateMonster(monsters[i < monsters.Length ? i : i % 2], new(cos * 400, sin * 560, 2));
        }
    }
}
