using Olvira.Game.Scenes.Look;

namespace Olvira.Game.Scenes.House;

/// <summary>One room of the plan: where it is and what its floor, walls and ceiling are made of.</summary>
public sealed record RoomPlan(string Name, float Level, Area Area, Surface Floor, Surface Walls, Surface Ceiling, float Height = HousePlan.RoomHeight);
