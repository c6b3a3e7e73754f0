namespace Halvorn.Framework;

public static class TopologicalSort
{
    /// <summary>Nodes 0 to <paramref name="v"/> - 1 and the order that they must keep.</summary>
    public sealed class Graph(int v)
    {
        private readonly List<int>[] adj = [.. Enumerable.Range(0, v).Select(_ => new List<int>())];

        public void AddEdge(int earlier, int later) => adj[earlier].Add(later);

        /// <summary>
        /// The nodes that wait for nothing, by index, then the others as they become free. Nodes caught in a cycle, or
        /// behind one, are reported and come last, by index.
        /// </summary>
        public List<int> TopologicalSort()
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

            if (order.Count < v)
            {
                Log.Error("There exists a cycle in the graph");
                order.AddRange(Enumerable.Range(0, v).Where(node => incoming[node] > 0));
            }

            return order;
        }
    }
}
