/*
 * Runs both programs' Main methods in process and checks the exit codes: 0 for help, 2 for
 * arguments that cannot be used, and 1 when the server's arguments are fine but its content folder
 * does not exist.
 */
namespace Nurie.ContentStudio.Tests.Server;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--content" }, 2)]
    [InlineData(new[] { "--content", "x", "--time-offset-seconds", "soon" }, 2)]
    [InlineData(new[] { "--content", "x", "--bogus" }, 2)]
    [InlineData(new[] { "--content", "/nonexistent/nurie-tree", "--urls", "http://127.0.0.1:0" }, 1)]
    public async Task ServerRefusesWhatItCannotServe(string[] args, int exitCode) =>
        Assert.Equal(exitCode, await Nurie.ContentServer.Program.Main(args));

    /// <summary>
    /// A missing value and a seed that is not a number are refused alike.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--out" }, 2)]
    [InlineData(new[] { "--out", "x", "--seed", "one" }, 2)]
    public void StudioRefusesArgumentsItDoesNotKnow(string[] args, int exitCode) =>
        Assert.Equal(exitCode, Nurie.ContentStudio.Program.Main(args));
}
