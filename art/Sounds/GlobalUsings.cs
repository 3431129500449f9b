// Every sound is written in the kit's words.
global using Dolcetta.Art.Sounds.Kit;
global using static Dolcetta.Art.Sounds.Kit.Drums;
global using static Dolcetta.Art.Sounds.Kit.Foley;
global using static Dolcetta.Art.Sounds.Kit.Instruments;
global using Dolcetta.Engine.Audio;
