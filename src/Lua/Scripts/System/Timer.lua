-- Timers driven by the frame events: Timer (game time), FrameTimer (frames), CoTimer (frames, late update).
Timer = {}
Timer.__index = Timer

--- Calls func after `duration` seconds, `loop` times (-1 for ever); unscaled uses real time.
function Timer.New(func, duration, loop, unscaled)
  return setmetatable({ func = func, duration = duration, time = duration, loop = loop or 1, unscaled = unscaled == true,
    running = false }, Timer)
end

function Timer:Start()
  if self.running then return end
  self.running = true
  self.handle = UpdateEvent:Add(self.Update, self)
end

function Timer:Reset(func, duration, loop, unscaled)
  self.func, self.duration, self.time, self.loop, self.unscaled = func, duration, duration, loop or 1, unscaled == true
end

function Timer:Stop()
  if not self.running then return end
  self.running = false
  UpdateEvent:Remove(self.Update, self)
end

function Timer:Update()
  if not self.running then return end
  self.time = self.time - (self.unscaled and Time.unscaledDeltaTime or Time.deltaTime)
  if self.time <= 0 then
    self.func()
    if self.loop > 0 then
      self.loop = self.loop - 1
      if self.loop == 0 then self:Stop() return end
    end
    self.time = self.time + self.duration
  end
end

FrameTimer = {}
FrameTimer.__index = FrameTimer

--- Calls func every `count` frames, `loop` times (-1 for ever).
function FrameTimer.New(func, count, loop)
  return setmetatable({ func = func, count = count, left = count, loop = loop or 1, running = false }, FrameTimer)
end

function FrameTimer:Start()
  if self.running then return end
  self.running = true
  UpdateEvent:Add(self.Update, self)
end

function FrameTimer:Stop()
  if not self.running then return end
  self.running = false
  UpdateEvent:Remove(self.Update, self)
end

function FrameTimer:Update()
  if not self.running then return end
  self.left = self.left - 1
  if self.left <= 0 then
    self.func()
    if self.loop > 0 then
      self.loop = self.loop - 1
      if self.loop == 0 then self:Stop() return end
    end
    self.left = self.count
  end
end
