using System.Globalization;
using System.Numerics;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// Flies the running helicopter set-up as a player would, holding only the eight flight keys: takes
/// off, climbs, flies to the pick-up, comes down over the animal until it is lifted, flies to the
/// pod and sets the animal down. It ends won when the success panel opens and lost when the
/// time-up panel opens or it makes no headway for <see cref="StuckSeconds"/>; <see cref="Report"/>
/// says where.
/// </summary>
public sealed class HeliBot : Behaviour
{
    public const float StuckSeconds = 40f;

    /// <summary>Height over the ground for the way between spots: above hills, trees and the city's roofs.</summary>
    public const float CruiseHeight = 55f;

    /// <summary>Below this height over the start nothing but the engine is touched.</summary>
    const float ClearHeight = 10f;

    /// <summary>Close enough, and slow enough, over a spot to come down.</summary>
    const float OverSpot = 6f, SlowEnough = 2.5f;

    GameplayRig rig = null!;
    HeliPilot pilot = null!;
    HeliStage? stage;
    HeliLevel? level;
    readonly BotWatch watch = new(nameof(HeliBot), StuckSeconds);
    float startedAt, startHeight, pickupHeight, setDownHeight;

    public HeliBotPhase Phase { get; private set; }

    public bool Finished => Phase is HeliBotPhase.Won or HeliBotPhase.Lost;

    /// <summary>Game seconds from the start to the pick-up and to the delivery; NaN while not reached.</summary>
    public float PickedUpAt { get; private set; } = float.NaN;
    public float DeliveredAt { get; private set; } = float.NaN;

    /// <summary>Asks the application to quit this many real seconds after the end (for a watched run); negative never.</summary>
    public float QuitAfter { get; set; } = -1f;

    public string Report => Finished ? watch.Ending : Doing();

    /// <summary>Puts a bot on every "AnimalFarmGameplay" the director loads, handing each to <paramref name="attached"/>.</summary>
    public static void AttachOnLoad(SceneDirector scenes, Action<HeliBot> attached) =>
        scenes.SceneLoaded += scene =>
        {
            if (scene.Name == AnimalFarmGameplayScene.Name && Built.Find<GameplayRig>() is { } rig) attached(Attach(rig));
        };

    /// <summary>Puts a bot on the built gameplay scene; it flies the set-up the panel controller switches on.</summary>
    public static HeliBot Attach(GameplayRig rig)
    {
        var bot = new GameObject("HeliBot").AddComponent<HeliBot>();
        bot.rig = rig;
        bot.pilot = new HeliPilot(rig.Helicopter);
        return bot;
    }

    public override void Start()
    {
        startedAt = Time.TimeSinceStart;
        int remainder = rig.HeliPanels.remainder;
        var setup = remainder >= 0 && remainder < rig.HeliPanels.ActiveLevels.Length ? rig.HeliPanels.ActiveLevels[remainder] : null;
        stage = setup?.GetComponent<HeliSetup>()?.Stage;
        if (!rig.HeliRoot.ActiveSelf || stage == null)
        {
            End(HeliBotPhase.Lost, "no helicopter set-up runs (ModeSet is not 1)");
            return;
        }
        level = setup!.GetComponent<HeliSetup>()!.Level;
        startHeight = rig.Helicopter.Root.Transform.Position.Y;
        pickupHeight = PickupHeight();
        setDownHeight = SetDownHeight();
        Begin(HeliBotPhase.ToPickup);
    }

    public override void Update()
    {
        if (Finished)
        {
            watch.QuitWhenDue(QuitAfter);
            return;
        }
        if (rig.Heli.Complete.Root.ActiveSelf) End(HeliBotPhase.Won, "the success panel opened");
        else if (rig.Heli.TimeUp.Root.ActiveSelf) End(HeliBotPhase.Lost, $"the time ran out {Doing()}");
    }

    public override void FixedUpdate()
    {
        if (Finished || stage == null) return;
        switch (Phase)
        {
            case HeliBotPhase.ToPickup:
            case HeliBotPhase.Lifting:
                if (stage.CarriedAnimal.ActiveSelf)
                {
                    PickedUpAt = Time.TimeSinceStart - startedAt;
                    Begin(HeliBotPhase.ToPod);
                    goto case HeliBotPhase.ToPod;
                }
                Approach(stage.PickupTarget.Position, HeliBotPhase.ToPickup, HeliBotPhase.Lifting, pickupHeight);
                break;
            case HeliBotPhase.ToPod:
            case HeliBotPhase.SettingDown:
                Approach(stage.PodTarget.Position, HeliBotPhase.ToPod, HeliBotPhase.SettingDown, setDownHeight);
                break;
        }
    }

    // Cruise to the spot; once over it and slow, come down to the height that reaches the zone.
    void Approach(Vector3 spot, HeliBotPhase cruise, HeliBotPhase down, float lowHeight)
    {
        bool over = pilot.Distance < OverSpot && pilot.Speed < SlowEnough;
        if (Phase != down && over) Begin(down);
        // drifted off the spot on the way down: back up to cruise and try again
        else if (Phase == down && pilot.Distance > 3f * OverSpot) Begin(cruise);
        float ground = WorldTerrain.Height(spot.X, spot.Z);
        pilot.Fly(spot, Phase == down ? lowHeight : ground + CruiseHeight, startHeight + ClearHeight);
        Watch(Phase == down ? -rig.Helicopter.Root.Transform.Position.Y : -pilot.Distance, 1f);
    }

    // The helicopter comes down into the zone over the waiting animal.
    float PickupHeight() => stage!.PickupTarget.Position.Y - 2f + HeliStageBuilder.PickupZoneHeight * 0.45f;

    // The carried animal hangs below the hook; it is brought to a metre or two over the pod.
    float SetDownHeight()
    {
        var plan = BodyPlan.For(level!.Animal);
        return stage!.PodTarget.Position.Y - 2f + HeliStageBuilder.SlingLength + plan.BackHeight - HelicopterModel.SlingPoint.Y + 2f;
    }

    void Begin(HeliBotPhase phase)
    {
        if (phase is HeliBotPhase.ToPickup or HeliBotPhase.ToPod && phase != Phase) pilot.NewGoal();
        Phase = phase;
        watch.Say(Doing());
        watch.Reset();
    }

    void End(HeliBotPhase phase, string why)
    {
        if (phase == HeliBotPhase.Won) DeliveredAt = Time.TimeSinceStart - startedAt;
        pilot?.Release();
        Phase = phase;
        watch.End(level == null ? why : $"set-up {level.Index + 1}: {why} after {Time.TimeSinceStart - startedAt:0.0} s");
    }

    string Doing()
    {
        var at = rig.Helicopter.Root.Transform.Position;
        string where = string.Create(CultureInfo.InvariantCulture, $"helicopter at ({at.X:0}, {at.Y:0}, {at.Z:0}), engine {rig.Helicopter.Controller.EngineForce:0.0}");
        return Phase switch
        {
            HeliBotPhase.ToPickup => $"while flying to the pick-up {level?.Pickup}{Short()}, {where}",
            HeliBotPhase.Lifting => $"while coming down over the animal at {level?.Pickup}, {where}",
            HeliBotPhase.ToPod => $"while flying to the pod {level?.Pod}{Short()}, {where}",
            HeliBotPhase.SettingDown => $"while setting the animal down at {level?.Pod}, {where}",
            _ => where,
        };
    }

    string Short() => float.IsFinite(pilot.Distance) ? $", {pilot.Distance:0} m short" : "";

    void Watch(float headway, float step)
    {
        if (watch.Stuck(headway, step)) End(HeliBotPhase.Lost, $"{watch.StuckWhy} {Doing()}");
    }
}
