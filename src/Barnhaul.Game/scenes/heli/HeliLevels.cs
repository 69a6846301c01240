namespace Barnhaul.Game;

/// <summary>
/// The helicopter set-ups as data, in the order of their destination markers. Each starts on
/// the pod where the one before it delivered, so they fly on from one another over the map.
/// </summary>
public static class HeliLevels
{
    // The countdown steps once per 3 s of game time, so 1:15 gives nearly four minutes.
    public static readonly HeliLevel[] All =
    [
        new(0, AnimalKind.Elephant, "heli_pickup_1", "heli_pod_1", "heli_pod_10", 0, 0, "parking_elephant", static p => ref p.parking_elephant, null),
        new(1, AnimalKind.Cheetah, "heli_pickup_2", "heli_pod_2", "heli_pod_1", 1, 15, "parking_cheta", static p => ref p.parking_cheta,
            "Amazing!! for the last mission. Try to transport Elephant to Zoo in time"),
        new(2, AnimalKind.Horse, "heli_pickup_3", "heli_pod_3", "heli_pod_2", 0, 0, "parking_horse", static p => ref p.parking_horse,
            "You look good with your driving skills Let's see what you got this time for Hippo "),
        new(3, AnimalKind.Lion, "heli_pickup_4", "heli_pod_4", "heli_pod_3", 0, 0, "parking_line", static p => ref p.parking_line,
            "Be careful with this one your task is to deliver Crocodile "),
        new(4, AnimalKind.Hippo, "heli_pickup_5", "heli_pod_5", "heli_pod_4", 1, 30, "parking_hippoo", static p => ref p.parking_hippoo,
            "Hello!' You are hero and somewhere animal want help huury up!!!"),
        new(5, AnimalKind.Dinosaur, "heli_pickup_6", "heli_pod_6", "heli_pod_5", 1, 45, "parking_dinosyrous", static p => ref p.parking_dinosyrous,
            "Wow!' You are hero and somewhere animal want help huury up!!!"),
        new(6, AnimalKind.Bear, "heli_pickup_7", "heli_pod_7", "heli_pod_6", 1, 15, "parking_bear", static p => ref p.parking_bear,
            "Nice!' You are hero and somewhere animal want help huury up!!!"),
        new(7, AnimalKind.Gorilla, "heli_pickup_8", "heli_pod_8", "heli_pod_7", 2, 30, "parking_gorila", static p => ref p.parking_gorila,
            "Well Done!' You are hero and somewhere animal want help huury up!!!"),
        new(8, AnimalKind.Deer, "heli_pickup_9", "heli_pod_9", "heli_pod_8", 1, 45, "parking_dear", static p => ref p.parking_dear,
            "Awesome!' You are hero and somewhere animal want help huury up!!!"),
        new(9, AnimalKind.Dog, "heli_pickup_10", "heli_pod_10", "heli_pod_9", 2, 45, "parking_dog", static p => ref p.parking_dog,
            "Fantastic!' You are hero and somewhere animal want help huury up!!!"),
    ];
}
