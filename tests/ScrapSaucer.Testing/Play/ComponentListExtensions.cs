/*
 * Returns the matching components of an object and its children, inactive ones included, as a new
 * list.
 */
namespace ScrapSaucer.Testing;

public static class ComponentListExtensions
{
    public static List<T> GetComponentsInChildrenList<T>(this ScrapSaucer.Engine.Core.GameObject go) where T : class
    {
        var list = new List<T>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
