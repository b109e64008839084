namespace LanternKitchen;

static class Program
{
    static int Main(string[] args)
    {
        Console.Error.WriteLine("Lantern Kitchen: the window comes with the window backend.");
        return 0;
    }
}
