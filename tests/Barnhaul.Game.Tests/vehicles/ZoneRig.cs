using System.Numerics;
using Barnhaul.Engine;
using Barnhaul.Kit;

namespace Barnhaul.Game.Tests;

/// <summary>
/// A headless scene with one physics step per frame and a stand-in truck: a box body tagged
/// "Player" carrying a vehicle mission script whose panels and control sets are plain objects.
/// </summary>
public sealed class ZoneRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameObject Truck;
    public readonly Rigidbody Body;
    public readonly GameObject Panels;
    readonly Dictionary<string, GameObject> named = new();

    public ZoneRig(params (string Key, int Value)[] prefs)
    {
        Host.FrameSeconds = 0.02;
        Time.FixedDeltaTime = 0.02f;
        Physics.Gravity = Vector3.Zero;
        foreach (var (k, v) in prefs) Prefs.SetInt(k, v);
        Panels = new GameObject("panels");
        Truck = new GameObject("truck") { Tag = TriggerZone.PlayerTag };
        Truck.Transform.Position = new Vector3(0, 1, 0);
        Body = Truck.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Truck.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 6);
    }

    /// <summary>An inactive plain object under the panels, made once per name.</summary>
    public GameObject O(string name)
    {
        if (named.TryGetValue(name, out var o)) return o;
        o = new GameObject(name, Panels.Transform);
        o.SetActive(false);
        named[name] = o;
        return o;
    }

    /// <summary>Adds the mission script with every field filled in.</summary>
    public T Script<T>() where T : VehicleMissionScript, new()
    {
        T s;
        using (Host.Runtime.DeferAwake())
        {
            s = Truck.AddComponent<T>();
            var img = O("progress").AddComponent<Image>();
            img.FillAmount = 0f;
            s._parkingimg = img;
            s._back = O("back");
            s._rccCam = O("rcccam");
            s.maincam = O("maincam");
            s.maincam.AddComponent<FollowCamera>();
            s.truckcontrol = O("truckcontrol");
            s.truckcontrol.SetActive(true);
            s._nextdestipoint = O("nextdest");
            s.LevelComplete = O("complete");
            s.levelfail = O("fail");
            s._horsecontrols = O("horsecontrols");
            s.lioncontrolsl = O("lioncontrols");
            s.sheepcontrols = O("sheepcontrols");
            s.cowcontrols1 = O("cowcontrols");
            s.deercontrols = O("deercontrols");
            s.dogcontrols = O("dogcontrols");
            s.parkingimgg = O("progressframe");
            s.backk = O("backk");
            s.backk.SetActive(true);
            s.parkingpoints = [O("point a"), O("point b")];
            foreach (var p in s.parkingpoints) p.SetActive(true);
            var door = O("door");
            s._door = door.AddComponent<Animator>();
            if (s is Farmplayerscript f) f.successparticles = O("particles");
        }
        return s;
    }

    /// <summary>A trigger box with the given tag around the truck's place (or elsewhere).</summary>
    public GameObject Zone(string tag, Vector3? at = null, Vector3? size = null)
    {
        var z = new GameObject("zone " + tag) { Tag = tag };
        z.Transform.Position = at ?? Truck.Transform.Position;
        var box = z.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size ?? new Vector3(6, 4, 10);
        return z;
    }

    /// <summary>
    /// A stand-in animal in the layout the zones expect: a body with a walking controller, a solid
    /// child 0 and a trigger child tagged <paramref name="tag"/>.
    /// </summary>
    public GameObject Animal(string name, Vector3 at, string tag = TriggerZone.AnimalTag)
    {
        GameObject a;
        using (Host.Runtime.DeferAwake())
        {
            a = new GameObject(name);
            a.Transform.Position = at;
            var rb = a.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.IsKinematic = true;
            var controller = a.AddComponent<Farm_Human_Controller1>();
            controller.Enabled = false;
            var solid = new GameObject("body", a.Transform);
            var c = solid.AddComponent<BoxCollider>();
            c.Enabled = false;
            var part = new GameObject("trigger", a.Transform) { Tag = tag };
            part.AddComponent<BoxCollider>().IsTrigger = true;
        }
        return a;
    }

    /// <summary>The scene's animal list, named "Animals".</summary>
    public LevelAnimals AnimalList(params GameObject[] animals)
    {
        var holder = new GameObject(VehicleMissionScript.AnimalsName);
        var list = holder.AddComponent<LevelAnimals>();
        list._Animals = animals;
        list.AnimalArry = animals;
        list.camdistance = 7f;
        list.camheight = 3f;
        return list;
    }

    public void Steps(int n) => Host.Frames(n);

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
