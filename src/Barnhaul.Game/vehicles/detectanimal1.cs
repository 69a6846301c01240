using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// The loading zone in the truck: takes each arriving animal on board (it rides with the truck
/// from then on); when the level's animals are all aboard, hands control back to the truck.
/// </summary>
public sealed class detectanimal1 : Behaviour
{
    public Farmplayerscript? _player;
    public Transform? _nextarrows;
    public GameObject[] _nextdestinations = [];

    public override void OnTriggerEnter(Collider other)
    {
        var part = other.GameObject;
        int up = part.Tag == TriggerZone.AnimalTag ? 1 : part.Tag == TriggerZone.Animal1Tag ? 2 : 0;
        if (up == 0) return;
        var animal = TriggerZone.AnimalOf(part, up);
        if (animal == null) return;

        var marker = GetComponent<MeshRenderer>();
        if (marker != null) marker.Enabled = false;
        // the part's collider goes off with its tag: riding in the truck, the animal must not push it
        part.Tag = TriggerZone.UntaggedTag;
        other.Enabled = false;
        animal.Transform.SetParent(Transform, true);
        var controller = animal.GetComponent<Farm_Human_Controller1>();
        if (controller != null) controller.Enabled = false;
        TriggerZone.CrossFadeIdle(animal);
        VehicleMissionScript.SetKinematic(animal, true);
        GameManager.count++;

        if (GameManager.count == GameManager.totalcount) BackToTruck();
        else GameManager.percount++;
        _nextarrows?.GameObject.SetActive(true);
        Log.Info($"detectanimal1: {GameManager.count.ToString(System.Globalization.CultureInfo.InvariantCulture)} aboard");
    }

    void BackToTruck()
    {
        if (_player != null)
        {
            _player._rccCam?.SetActive(true);
            _player.maincam?.SetActive(false);
            _player._back?.SetActive(false);
            _player.animalcontroller?.SetActive(false);
            _player.truckcontrol?.SetActive(true);
            VehicleMissionScript.SetKinematic(_player.GameObject, false);
        }
        _nextpoints();
    }

    public void _nextpoints()
    {
        int n = Prefs.GetInt(PrefKeys.LeveNo);
        if (n < 1 || n > 10 || n > _nextdestinations.Length || _nextarrows == null || _nextdestinations[n - 1] == null) return;
        _nextarrows.Position = _nextdestinations[n - 1].Transform.Position;
    }
}
