namespace Olvira.Engine.Navigation;

/// <summary>The graph A* searches: nodes are indices from 0 to <see cref="NodeCount"/>.</summary>
public interface IPathGraph
{
    int NodeCount { get; }
    /// <summary>Upper bound of the neighbours any node can report.</summary>
    int MaxNeighbours { get; }
    /// <summary>Called for each node the search expands: writes its neighbours and the cost to reach each, returns how many.</summary>
    int GetNeighbours(int node, Span<int> neighbours, Span<float> costs);
    /// <summary>Never more than the true cost from <paramref name="node"/> to <paramref name="goal"/>.</summary>
    float Heuristic(int node, int goal);
}
