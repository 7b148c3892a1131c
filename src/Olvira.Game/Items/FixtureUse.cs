using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>What a fixture (or a loading tag) does while the interaction ray rests on it, once per frame.
/// It usually calls <see cref="pickUp.OfferPress"/> and, when that reports a press, performs the use.</summary>
public delegate void FixtureUse(pickUp hand, in RaycastHit hit);
