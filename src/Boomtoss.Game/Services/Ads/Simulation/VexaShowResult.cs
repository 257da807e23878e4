/*
 * Tells Vexa listeners whether a show failed, was closed early or was completed.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

public enum VexaShowResult { Failed, Skipped, Finished }
