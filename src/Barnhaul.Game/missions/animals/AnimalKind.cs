namespace Barnhaul.Game;

/// <summary>Every animal the game can build: the six walkable mission animals first, then those of the helicopter levels.</summary>
public enum AnimalKind
{
    Rhino,
    Sheep,
    Cow,
    Lion,
    Deer,
    Dog,
    Elephant,
    Cheetah,
    Horse,
    Hippo,
    Crocodile,
    Bear,
    Gorilla,
    Dinosaur,
}
