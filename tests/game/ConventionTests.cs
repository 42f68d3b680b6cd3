/*
 * Searches three assemblies by reflection for methods that are both async and void, and fails with
 * the names of those it finds.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pipfall.Game.Scenes;

namespace Pipfall.Game.Tests;

public sealed class ConventionTests
{
    /// <summary>Nobody can await, cancel or label such a method. Return a task and call <c>Forget</c> on it.</summary>
    [Fact]
    public void NoMethodOrLambdaIsAsyncVoid()
    {
        const BindingFlags All =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Type[] oneOfEachAssembly = [typeof(Engine), typeof(CvLogger), typeof(PipfallGame)];

        // Lambdas count too: they become non-public methods, some on nested types, which GetTypes
        // also returns. The attribute is what marks a method as async.
        var offenders = oneOfEachAssembly
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(All))
            .Where(method => method.ReturnType == typeof(void) && method.IsDefined(typeof(AsyncStateMachineAttribute)))
            .Select(method => $"{method.DeclaringType}.{method.Name}");

        Assert.Empty(offenders);
    }
}
