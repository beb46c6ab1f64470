/*
 * Runs the warm-up over this very test assembly, whose nested types below serve as its awkward
 * cases: a generic abstract class, and a class whose static initialiser leaves a trace.
 */
using PizzaRush.App;

namespace PizzaRush.Tests.App;

public class CodeWarmUpTests
{
    [Fact]
    public void The_warm_up_compiles_an_assembly_of_generics_and_abstracts_without_a_throw_or_a_static_constructor()
    {
        Assert.True(CodeWarmUp.Run(typeof(CodeWarmUpTests).Assembly) > 0);
        Assert.False(Flag.Set);
    }

    /// <summary>
    /// Kept apart from Untouched, so reading the flag does not itself run Untouched's initialiser.
    /// </summary>
    private static class Flag
    {
        public static bool Set;
    }

    private static class Untouched
    {
        private static readonly int Marked = Mark();
        public static int Read() => Marked;
        private static int Mark()
        {
            Flag.Set = true;
            return 1;
        }
    }

    private abstract class Shape<T>
    {
        public abstract T Area();
        public T Twice(T value) => value;
    }
}
