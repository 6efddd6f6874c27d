/*
 * Runs each concrete PackStep of this assembly over the repository given as the one argument. The
 * exit code is 0 without errors, 1 with any, and 2 for wrong arguments.
 */
namespace Pexmoor.Pack;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var repository])
        {
            Console.Error.WriteLine("Usage: Pexmoor.Pack REPOSITORY");
            return 2;
        }

        // The query is lazy: steps are created as Packer enumerates it, and each needs a public
        // parameterless constructor.
        var steps = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PackStep)) && !type.IsAbstract)
            .Select(type => (PackStep)Activator.CreateInstance(type)!);
        var errors = new Packer(repository).Run(steps);
        foreach (var error in errors)
            Console.Error.WriteLine(error);
        return errors.Count == 0 ? 0 : 1;
    }
}
