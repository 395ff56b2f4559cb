// Hands the arguments and the console's writers to Commands.Run and exits with its code.
return Zarn.Tools.Commands.Run(args, Console.Out, Console.Error);
