/*
 * Finds the cycles among namespace pairs with a depth-first walk over a graph built from them.
 * Visit shares the index, low and stack tables across all starting points, so each namespace is
 * numbered and grouped once. With A to B, B to A and B to C, C closes alone and is dropped, and
 * the result is one group, A and B.
 */
namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>The groups of namespaces that reach each other through their uses (strongly connected, two or more).</summary>
public static class NamespaceCycles
{
    public static List<List<string>> Find(IEnumerable<(string From, string To)> uses)
    {
        var next = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (from, to) in uses)
        {
            if (!next.TryGetValue(from, out var list)) next[from] = list = [];
            list.Add(to);
            // A namespace that is only used needs an empty list too, or next[v] would throw when
            // Visit reaches it.
            next.TryAdd(to, []);
        }
        // Tarjan's algorithm.
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (string w in next[v])
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // An equal low means nothing below v reaches an earlier open namespace, so v and all
            // above it on the stack form one group.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string popped;
            do
            {
                popped = stack.Pop();
                onStack.Remove(popped);
                group.Add(popped);
            } while (popped != v);
            if (group.Count > 1) groups.Add([.. group.Order(StringComparer.Ordinal)]);
        }
        foreach (string v in next.Keys.Order(StringComparer.Ordinal).ToList())
            if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }
}
