/*
 * Checks the command line at two levels. Most tests call CommandLine.Parse directly and look at
 * the options or the error text it returns; the last two start the real game and check its exit
 * code and output. Those two pass no display, so DISPLAY is removed from the child's environment
 * and the game has to answer before it needs a window.
 */
namespace HouseEscape.Desktop.Tests;

public sealed class CommandLineTests
{
    private static readonly string Default = Path.Combine(Path.GetTempPath(), "default-save");

    /// <summary>
    /// A null saveDir expects the default folder. Of repeated --save-dir options the last wins, and
    /// a help option does not stop the parsing of what follows it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--save-dir", "/tmp/a b" }, "/tmp/a b", false)]
    [InlineData(new[] { "--help" }, null, true)]
    [InlineData(new[] { "-h", "--save-dir", "/x" }, "/x", true)]
    [InlineData(new[] { "--save-dir", "/x", "--save-dir", "/y" }, "/y", false)]
    public void Understood_command_lines(string[] args, string? saveDir, bool help)
    {
        var options = CommandLine.Parse(args, Default);
        Assert.Null(options.Error);
        Assert.Equal(saveDir ?? Default, options.SaveDir);
        Assert.Equal(help, options.ShowHelp);
        Assert.Equal(Path.Combine(saveDir ?? Default, "save.json"), options.SaveFilePath);
    }

    [Fact]
    public void A_relative_save_dir_is_made_absolute()
    {
        var options = CommandLine.Parse(["--save-dir", "saves"], Default);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), options.SaveDir);
    }

    /// <summary>
    /// An empty folder name counts as a missing one, and an unknown option is an error even after
    /// --help.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option: '--bogus'")]
    [InlineData(new[] { "--save-dir" }, "--save-dir needs a folder")]
    [InlineData(new[] { "--save-dir", "" }, "--save-dir needs a folder")]
    [InlineData(new[] { "stray" }, "Unexpected argument: 'stray'")]
    [InlineData(new[] { "--help", "--savedir", "/x" }, "Unknown option: '--savedir'")]
    public void Wrong_command_lines_say_what_is_wrong(string[] args, string message)
    {
        var error = CommandLine.Parse(args, Default).Error;
        Assert.NotNull(error);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_default_save_dir_is_in_the_users_data_folder()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        Assert.Equal(Path.Combine(data, "HouseEscape"), CommandLine.DefaultSaveDir());
    }

    [Fact]
    public void The_game_refuses_an_unknown_option_with_the_usage_and_exit_code_2()
    {
        using var game = new GameProcess(["--no-such-option"]);
        // Wait before reading the output: WaitForExit also drains the readers that fill
        // StandardError. Code 2 sets a bad command line apart from a window that cannot open,
        // which gives 1.
        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("Unknown option: '--no-such-option'", game.StandardError, StringComparison.Ordinal);
        Assert.Contains("Usage: HouseEscape", game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_usage_and_opens_no_window()
    {
        using var game = new GameProcess(["--help"]);
        // With no display, opening a window would end in code 1, so 0 shows that help came first.
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("--save-dir DIR", game.StandardOutput, StringComparison.Ordinal);
    }
}
