using Olvira.Engine.Physics;

namespace Olvira.Game.Items;

/// <summary>What a fixture (or a loading tag) does while the interaction ray rests on it, once per frame.
/// It usually calls <see cref="InteractionHand.OfferPress"/> and, when that reports a press, performs the use.</summary>
public delegate void FixtureUse(InteractionHand hand, in RaycastHit hit);
