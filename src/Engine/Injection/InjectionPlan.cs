/*
 * Finds a type's Construct methods by reflection and keeps the result for the life of the process,
 * so injecting many objects of one type searches once. DiContainer.Inject calls For, resolves
 * arguments from Parameters and invokes Methods, pairing the two arrays by index.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ScrapSaucer.Engine.Injection;

/// <summary>The <c>Construct</c> methods of one type, base class first, found once per type.</summary>
internal sealed class InjectionPlan
{
    private const string MethodName = "Construct";
    /// <summary>
    /// DeclaredOnly makes each level report just its own methods; otherwise an inherited Construct
    /// would be collected again at every derived level. Static methods are not matched.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private InjectionPlan(MethodInfo[] methods)
    {
        Methods = methods;
        Parameters = new ParameterInfo[methods.Length][];
        for (var i = 0; i < methods.Length; i++)
        {
            Parameters[i] = methods[i].GetParameters();
        }
    }

    public MethodInfo[] Methods { get; }

    public ParameterInfo[][] Parameters { get; }

    /// <summary>
    /// A Build that throws stores nothing, so a badly declared type fails on each attempt.
    /// </summary>
    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, Build);

    private static InjectionPlan Build(Type type)
    {
        var methods = new List<MethodInfo>();
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            MethodInfo? found = null;
            foreach (var method in current.GetMethods(DeclaredInstance))
            {
                // An override is reached through the base declaration, which dispatches virtually.
                if (method.Name != MethodName || method.GetBaseDefinition() != method)
                {
                    continue;
                }

                if (found != null || method.IsGenericMethodDefinition)
                {
                    throw new InvalidOperationException(
                        $"{current.Name} must declare a single, non-generic {MethodName} method to be injected.");
                }

                found = method;
            }

            if (found != null)
            {
                methods.Add(found);
            }
        }

        // The walk went from derived to base, so C : B : A was collected as C, B, A and becomes A,
        // B, C.
        methods.Reverse();
        return new InjectionPlan(methods.ToArray());
    }
}
