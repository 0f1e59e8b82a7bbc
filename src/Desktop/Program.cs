namespace Rivercross.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Rivercross");
        return 0;
    }
}
