namespace Halvorn.Framework;

public static class TopologicalSort
{
    /// <summary>Nodes 0 to <paramref name="v"/> - 1 and the order that they must keep.</summary>
    public sealed class Graph(int v)
    {
        private readonly List<int>[] adj = [.. Enumerable.Range(0, v).Select(_ => new List<int>())];

        public void AddEdge(int earlier, int later) => adj[earlier].Add(later);

        /// <summary>The nodes that wait for nothing, by index, then the others as they become free.</summary>
        /// <returns>Null, after an error in the log, when the edges go round in a cycle.</returns>
        public List<int>? TopologicalSort()
        {
            var order = FreeFirst();
            if (order.Count == v)
                return order;

            Log.Error("There exists a cycle in the graph");
            return null;
        }

        /// <summary>
        /// The order of <see cref="TopologicalSort"/> as far as it goes, then, by index, the nodes caught in a cycle or
        /// behind one.
        /// </summary>
        internal List<int> FreeFirstThenStuck()
        {
            var order = FreeFirst();
            var placed = order.ToHashSet();
            order.AddRange(Enumerable.Range(0, v).Where(node => !placed.Contains(node)));
            return order;
        }

        private List<int> FreeFirst()
        {
            int[] incoming = new int[v];
            foreach (int node in adj.SelectMany(successors => successors))
                incoming[node]++;

            // The result is its own first-in, first-out queue.
            List<int> order = [.. Enumerable.Range(0, v).Where(node => incoming[node] == 0)];
            for (int next = 0; next < order.Count; next++)
            {
                foreach (int successor in adj[order[next]])
                {
                    if (--incoming[successor] == 0)
                        order.Add(successor);
                }
            }

            return order;
        }
    }
}
