Console.WriteLine("sound");
