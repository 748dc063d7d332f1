namespace Nurie.Engine.Core;

/// <summary>The root objects of a world in order, and walks over every object in hierarchy order.</summary>
internal sealed class Hierarchy
{
    public List<GameObject> Roots { get; } = [];

    /// <summary>Every live object, depth first, parents before children, siblings in order.</summary>
    public IEnumerable<GameObject> EnumerateAll()
    {
        var stack = new Stack<(IReadOnlyList<GameObject> List, int Index)>();
        IReadOnlyList<GameObject> list = Roots;
        int index = 0;
        while (true)
        {
            if (index < list.Count)
            {
                var go = list[index];
                yield return go;
                if (go.ChildCount > 0)
                {
                    stack.Push((list, index + 1));
                    list = go.ChildList;
                    index = 0;
                }
                else
                {
                    index++;
                }
            }
            else if (stack.Count > 0)
            {
                (list, index) = stack.Pop();
            }
            else
            {
                yield break;
            }
        }
    }
}
