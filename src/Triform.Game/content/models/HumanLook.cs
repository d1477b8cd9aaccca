/*
 * Names the colour sets a human figure can be dressed in; HumanFigure.Build makes one material
 * from each of the five colours.
 */
using Triform.Platform.Rendering;

namespace Triform.Game.content.models;

/// <summary>The colours of a person: skin, hair, shirt, trousers and shoes.</summary>
public sealed record HumanLook(Rgba Skin, Rgba Hair, Rgba Shirt, Rgba Trousers, Rgba Shoes)
{
    /// <summary>
    /// Kept out of Civilians, so a pick from that array does not give a neighbour these olive
    /// clothes.
    /// </summary>
    public static readonly HumanLook Soldier = new(new Rgba(0.78f, 0.58f, 0.44f), new Rgba(0.2f, 0.15f, 0.1f),
        new Rgba(0.38f, 0.43f, 0.24f), new Rgba(0.33f, 0.37f, 0.21f), new Rgba(0.14f, 0.11f, 0.09f));

    /// <summary>
    /// Teal, Coral and Mustard must stay declared above Civilians: static fields initialise in
    /// textual order, and the array would otherwise hold nulls.
    /// </summary>
    public static readonly HumanLook Teal = new(new Rgba(0.86f, 0.66f, 0.52f), new Rgba(0.25f, 0.16f, 0.09f),
        new Rgba(0.12f, 0.66f, 0.62f), new Rgba(0.2f, 0.28f, 0.52f), new Rgba(0.92f, 0.92f, 0.9f));

    public static readonly HumanLook Coral = new(new Rgba(0.55f, 0.38f, 0.26f), new Rgba(0.08f, 0.07f, 0.06f),
        new Rgba(0.94f, 0.42f, 0.36f), new Rgba(0.85f, 0.8f, 0.68f), new Rgba(0.3f, 0.2f, 0.12f));

    public static readonly HumanLook Mustard = new(new Rgba(0.93f, 0.76f, 0.64f), new Rgba(0.78f, 0.62f, 0.3f),
        new Rgba(0.9f, 0.7f, 0.18f), new Rgba(0.18f, 0.18f, 0.2f), new Rgba(0.5f, 0.12f, 0.1f));

    /// <summary>The townsfolk looks, for giving neighbours on a route different clothes.</summary>
    public static readonly HumanLook[] Civilians = { Teal, Coral, Mustard };
}
