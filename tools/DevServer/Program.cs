Console.Error.WriteLine("DevServer: not built yet.");
return 1;
