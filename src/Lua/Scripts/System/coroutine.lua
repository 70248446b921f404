-- Coroutine helpers on the engine clock: start, wait seconds, wait frames, wait for the end of the frame, stop.
local create, running, resume, yield, status = coroutine.create, coroutine.running, coroutine.resume, coroutine.yield, coroutine.status

--- Starts f(...) as a coroutine now; errors are raised with the coroutine's traceback.
function coroutine.start(f, ...)
  local co = create(f)
  local ok, err = resume(co, ...)
  if not ok then error(debug.traceback(co, tostring(err)), 2) end
  return co
end

local function current(co)
  co = co or running()
  assert(co and status(co) == "running" or co, "coroutine helpers must be called inside a coroutine")
  return co
end

--- Waits `seconds` of game time.
function coroutine.wait(seconds, co)
  Binding.wait(current(co), seconds)
  return yield()
end

--- Waits `frames` frames (1 when omitted).
function coroutine.step(frames, co)
  Binding.waitframes(current(co), frames or 1)
  return yield()
end

--- Waits until the current frame has been presented.
function coroutine.waitforendofframe(co)
  Binding.waitendofframe(current(co))
  return yield()
end

--- Cancels the pending wait of `co`; it will not be resumed.
function coroutine.stop(co)
  if co then Binding.stopwaiting(co) end
end
