namespace Triform.Game.content.models;

/// <summary>The three robot birds of the shop; each has its own outline.</summary>
public enum FlyerShape
{
    /// <summary>Round body, hooked beak, long tail streamers, a rotor at each short wing's tip.</summary>
    Parrot,

    /// <summary>Slim body, long swept wings with two rotors each, a fanned tail.</summary>
    Hawk,

    /// <summary>Tall round body, big eyes and ear tufts, stubby wings, two stacked rotors on a mast.</summary>
    Owl,
}
