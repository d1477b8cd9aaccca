namespace Triform.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Triform");
        return 0;
    }
}
