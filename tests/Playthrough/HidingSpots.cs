using System.Numerics;
using Olvira.Engine;
using Olvira.Game.Enemy;
using Olvira.Game.Player;

namespace Olvira.Playthrough;

/// <summary>Where a player who has learnt the house can hide: the beds, the coffins and the car, with the button
/// that shows beside each.</summary>
internal sealed class HidingSpots
{
    /// <summary>One place: the thing to walk up to, whether she can reach in, and its hide button.</summary>
    public sealed record Spot(GameObject Place, bool ShutIn, HideButton Button)
    {
        public Vector3 At => Place.Transform.Position;
        public string Name => Place.Name;
        /// <summary>The button beside it is on the screen.</summary>
        public bool Offered => Button.GameObject.ActiveInHierarchy;
        /// <summary>The player is in it.</summary>
        public bool Occupied => Button.PlayerHiding;
    }

    public HidingSpots(World world) =>
        All = HidingPlace.All(world).Select(p => new Spot(p.GameObject, p.ShutIn, p.Button!.GetComponent<HideButton>()!)).ToList();

    public IReadOnlyList<Spot> All { get; }
}
