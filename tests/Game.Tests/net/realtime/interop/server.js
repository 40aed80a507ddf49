// A protocol-3 Socket.IO server on loopback for the client interop test. It prints its port,
// greets each client with "user_joined", refuses every "roomExists" with an error
// acknowledgement, and echoes every "chat" payload back as "message_sent" (keys as received).
const http = require('http').createServer();
const io = require('socket.io')(http, { pingInterval: 25000, pingTimeout: 60000, transports: ['websocket'] });

io.on('connection', (socket) => {
  socket.emit('user_joined', { data: { status: '200', result: { room_id: 'node-room-1' } } });
  socket.on('roomExists', (payload, ack) => ack({ message: '"roomDetails not found!"', echo: payload }));
  socket.on('chat', (payload) => socket.emit('message_sent', { data: { result: { user_exist: true, message_status: { text: JSON.stringify(payload) } } } }));
});

http.listen(0, '127.0.0.1', () => console.log(http.address().port));
process.stdin.on('end', () => process.exit(0));
process.stdin.resume();
