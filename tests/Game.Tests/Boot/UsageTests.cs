namespace VoxelDash.Game.Tests.Boot;

public sealed class UsageTests
{
    [Fact]
    public void Help_names_the_game_s_scenes_in_build_order()
    {
        var text = new StringWriter();
        var output = Console.Out;
        int exit;
        try
        {
            Console.SetOut(text);
            exit = Program.Main(["--help"]);
        }
        finally
        {
            Console.SetOut(output);
        }
        Assert.Equal(0, exit);
        Assert.Contains("--scene NAME           start in this scene (Garage, Desert, A_MainMap)\n", text.ToString().ReplaceLineEndings("\n"));
    }
}
